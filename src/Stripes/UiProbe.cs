using System.Numerics;
using System.Text.Json;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Nodes;
using Stripes.Engine.Raylib;
using Stripes.Engine.Widgets;

namespace Stripes;

/// <summary>
/// Tells a test that drives the real window where things are: a few times a second it writes the scene's
/// name and every button a player could click now (shown, enabled, not behind a dialog), with its centre in
/// window pixels, plus the texts of the named labels. The file is replaced whole, so a reader never sees half.
/// </summary>
internal sealed class UiProbe(GameHost host, string path, Log log)
{
    private const int FramesBetweenWrites = 4;
    private bool failed;

    public void AfterFrame()
    {
        if (failed || host.FrameCount % FramesBetweenWrites != 0)
        {
            return;
        }

        try
        {
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(Snapshot(), StripesJsonContext.Default.DictionaryStringObject));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            log.Error("UI probe file {0} cannot be written: {1}", path, e.Message);
        }
    }

    private Dictionary<string, object?> Snapshot()
    {
        var scene = host.Scenes.Current;
        var buttons = new List<Dictionary<string, object>>();
        var labels = new Dictionary<string, string>();
        if (scene is not null)
        {
            var scope = host.TopModal ?? scene.Root;
            foreach (var node in scope.Descendants())
            {
                if (node is Button { Interactable: true } button && button.IsVisibleInTree)
                {
                    var centre = RaylibBackend.CanvasToWindow(button.WorldRect.Center);
                    buttons.Add(new() { ["name"] = button.Name, ["text"] = button.Caption.PlainText, ["x"] = (int)centre.X, ["y"] = (int)centre.Y });
                }
            }

            // Everything shown is readable, also behind a dialog.
            foreach (var node in scene.Root.Descendants())
            {
                if (node is Label { Text.Length: > 0 } label && label.IsVisibleInTree && label.Name != nameof(Label))
                {
                    labels.TryAdd(label.Name, label.PlainText);
                }
            }

            // Text fields and switches take clicks too.
            AddInputs(scene.Root, buttons);
        }

        return new()
        {
            ["frame"] = host.FrameCount,
            ["scene"] = scene?.Name,
            ["loading"] = host.Scenes.IsLoading,
            ["modal"] = host.TopModal?.Name,
            ["pressed"] = host.Pointer.Pressed?.Name,
            ["buttons"] = buttons,
            ["labels"] = labels,
        };
    }

    private void AddInputs(Node root, List<Dictionary<string, object>> into)
    {
        foreach (var node in root.Descendants())
        {
            if (node is TextInput or Switch && node.IsVisibleInTree && (host.TopModal is null || node.IsDescendantOf(host.TopModal)))
            {
                var centre = RaylibBackend.CanvasToWindow(node.WorldRect.Center);
                into.Add(new() { ["name"] = node.Name, ["text"] = string.Empty, ["x"] = (int)centre.X, ["y"] = (int)centre.Y });
            }
        }
    }
}
