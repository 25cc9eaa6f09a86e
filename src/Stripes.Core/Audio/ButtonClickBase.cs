/*
 * Subscribes OnClick to a button's Clicked or a switch's Changed event in Start, and unsubscribes
 * it in OnDestroy.
 */
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Audio;

/// <summary>Something that happens on every click of the button (or flip of the switch) it sits on.</summary>
public abstract class ButtonClickBase : Component
{
    private Action? handler;
    /// <summary>
    /// Holds the lambda that drops the switch's new state; unsubscribing needs this same delegate,
    /// since a second lambda would not match it.
    /// </summary>
    private Action<bool>? switchHandler;

    public abstract void OnClick();

    protected override void Start()
    {
        switch (Node)
        {
            case Button button:
                handler = OnClick;
                button.Clicked += handler;
                break;
            case Switch toggle:
                switchHandler = _ => OnClick();
                toggle.Changed += switchHandler;
                break;
            default:
                throw new InvalidOperationException($"{GetType().Name} sits on '{Node.Name}', which is neither a button nor a switch");
        }
    }

    protected override void OnDestroy()
    {
        // The handler is still null if Start never ran or threw, and then there is nothing to
        // detach.
        if (Node is Button button && handler is not null)
        {
            button.Clicked -= handler;
        }
        else if (Node is Switch toggle && switchHandler is not null)
        {
            toggle.Changed -= switchHandler;
        }
    }
}
