using Stripes.Core.UI;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.View;

/// <summary>
/// The keys hint at the bottom right, on its panel: shown only while its key does something (before the
/// start, on the pause screen, and while a foul marker waits), the marker's call in the accent colour.
/// </summary>
public sealed class KeysHint(SimulationController controller, Label label) : Component
{
    protected override void Update(float deltaTime)
    {
        var markerWaits = controller.FoulMarker is not null;
        Node.Visible = markerWaits || !controller.Session.GameStatus.GameStarted || controller.GameStatusOverlay.IsActive();
        label.Color = markerWaits ? Palette.Accent : Palette.Text;
    }
}
