using Engine.Nodes;

namespace Core.SaveFile;

/// <summary>
/// Once per start, on its first frame, gives the loaded game the parts an older save lacks, then removes
/// itself.
/// </summary>
public sealed class GameDataFixer : Component
{
    private GameDataController gameDataController = null!;
    private bool isFixed;

    /// <summary>True when the loaded game had no season and got a new, started one.</summary>
    public bool SeasonCreated { get; private set; }

    protected override void Awake() => gameDataController = Host.Services.Get<GameDataController>();

    protected override void Update(float deltaTime)
    {
        if (isFixed)
        {
            return;
        }

        var data = gameDataController.Data;
        SeasonCreated = data.Fix(Host.Log);
        if (SeasonCreated)
        {
            data.Season.StartNewSeason(data, LevelManager.GetOrCreate(Host.Services));
        }

        data.Shop.Fix();
        data.Achievements?.Fix();
        isFixed = true;
        Node.Destroy();
    }
}
