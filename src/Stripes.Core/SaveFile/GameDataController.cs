using Stripes.Core.Localization;
using Stripes.Core.Logs;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;

namespace Stripes.Core.SaveFile;

/// <summary>
/// Owns the one saved game of the run: loads it at start, saves it when asked, replaces it for a new
/// career. Saving goes through a temporary file that is flushed and renamed over the old save, so a crash
/// leaves the old save or the new one; a save that cannot be read is kept aside, never deleted.
/// </summary>
public sealed class GameDataController
{
    public const string SaveFileName = "vmk_save_2_0";
    public const string UnreadableSuffix = ".unreadable";

    private readonly string dataDirectory;
    private readonly Log log;
    private readonly LogsManager logs;
    private readonly Func<string, Stream> openForWrite;

    public GameDataController(string dataDirectory, Log log, LogsManager logs, Func<string, Stream>? openForWrite = null)
    {
        this.dataDirectory = dataDirectory;
        this.log = log;
        this.logs = logs;
        this.openForWrite = openForWrite ?? (path => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None));
    }

    public GameData Data { get; set; } = null!;

    /// <summary>When on, loading ignores an existing save and starts from the default game.</summary>
    public bool ForceCreateNewData { get; set; }

    /// <summary>A controller of the saves in <paramref name="dataDirectory"/> that has read the save there (or begun a new game).</summary>
    public static GameDataController Loaded(string dataDirectory, Log log, LogsManager logs)
    {
        var controller = new GameDataController(dataDirectory, log, logs);
        controller.Load();
        return controller;
    }

    public string GetDataPath() => Path.Combine(dataDirectory, SaveFileName);

    public bool Exist() => File.Exists(GetDataPath());

    /// <summary>A new game that keeps the current game's sound and vibration switches.</summary>
    public GameData GetDefaultData()
    {
        var settings = Data?.Settings;
        var data = new GameData();
        if (settings is not null)
        {
            data.Settings.InitFrom(settings);
        }

        return data;
    }

    /// <summary>True when this run found a saved career it could not play and kept the file aside.</summary>
    public bool IsSaveKeptAside { get; private set; }

    /// <summary>True when this run found a saved career it could not play and could not move aside either: saving must not overwrite it.</summary>
    public bool IsUnreadableSaveInTheWay { get; private set; }

    public void Load()
    {
        var path = GetDataPath();
        if (!Exist() || ForceCreateNewData)
        {
            log.Info("Saved game is not found: Using default one");
            Data = GetDefaultData();
            return;
        }

        log.Info("Loading data from: {0}", path);
        try
        {
            Data = SaveFileFormat.Read(BoundedFile.ReadAllBytes(path, SaveFileFormat.MaxFileBytes));
        }
        catch (NotARegularFileException e)
        {
            // A pipe or device was never a save: it is not moved or deleted, only passed over.
            log.Error("Saved game is refused: {0}; using the default one", e.Message);
            Data = null!;
            Data = GetDefaultData();
            return;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.Error("Could not load saved data: {0}", e.Message);
            logs.LogException(e, "Load Data");
            Data = null!;
            Data = GetDefaultData();
            SetAsideUnreadable(path);
            return;
        }

        if (GameDataFixer.Repair(Data, log) is not { } problem)
        {
            log.Info("Loaded data from: {0}", path);
            return;
        }

        log.Error("Saved data cannot be played: {0}", problem);
        log.Info("Saved data is invalid: Using default one");
        Data = GetDefaultData();
        SetAsideUnreadable(path);
    }

    /// <summary>
    /// Gives the loaded career what only the running game can make (a season, a next match); a career whose
    /// season or world cup cannot give a next match is kept aside like an unreadable save.
    /// </summary>
    public void CompleteLoad(LevelManager levels, LocalizationManager localization)
    {
        try
        {
            GameDataFixer.Complete(Data, levels, localization, log);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            log.Error("Saved data cannot be played: {0}", e.Message);
            Data = GetDefaultData();
            SetAsideUnreadable(GetDataPath());
        }
    }

    public void Save()
    {
        var path = GetDataPath();
        if (IsUnreadableSaveInTheWay)
        {
            if (File.Exists(path) && !SetAsideUnreadable(path))
            {
                log.Error("Could not save game data: the unreadable save {0} could not be kept aside", path);
                return;
            }

            IsUnreadableSaveInTheWay = false;
        }

        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(dataDirectory);
            using (var stream = openForWrite(temporary))
            {
                SaveFileFormat.Write(Data, stream);
                if (stream is FileStream file)
                {
                    file.Flush(flushToDisk: true);
                }
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or NotSupportedException)
        {
            log.Error("Could not save game data: {0}", e.Message);
            logs.LogException(e, "Save Data");
            TryDelete(temporary);
        }
    }

    /// <summary>Replaces the game with a new default one; the next save overwrites the file.</summary>
    public void Reset()
    {
        log.Info("Reseting game data");
        Data = GetDefaultData();
    }

    public void DeleteSavedGame()
    {
        var path = GetDataPath();
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
                log.Info("Saved game deleted");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logs.LogException(e, "Delete Save Game");
        }
    }

    /// <summary>Moves an unreadable save out of the way, replacing an older one, so the player can still send it in.</summary>
    private bool SetAsideUnreadable(string path)
    {
        var aside = path + UnreadableSuffix;
        try
        {
            File.Move(path, aside, overwrite: true);
            IsSaveKeptAside = true;
            IsUnreadableSaveInTheWay = false;
            log.Info("Unreadable save kept as: {0}", aside);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left where it is, the file would be overwritten by the next save: saving waits until it can move.
            IsUnreadableSaveInTheWay = true;
            log.Error("Could not keep the unreadable save aside: {0}", e.Message);
            logs.LogException(e, "Delete Save Game");
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing else to do: the next save replaces it.
        }
    }
}
