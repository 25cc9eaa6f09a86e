using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Stripes.Engine.Hosting;
using Stripes.Engine.Routines;

namespace Stripes.Engine.Nodes;

/// <summary>
/// Behaviour attached to a node. <see cref="Awake"/> runs when the node joins a running host (look up
/// collaborators there), <see cref="Start"/> before the first <see cref="Update"/>, <see cref="OnDestroy"/>
/// when the node or the component is dropped. Components update in the order they were created.
/// Hiding a node does not stop its components.
/// </summary>
// Every component keeps its update method for the check below and its fields for the references that a
// cloned node points at its copies.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)]
public abstract class Component : IRoutineOwner
{
    private Node? node;
    private bool enabled = true;

    protected Component()
    {
        // Many components only wake or start; the host need not call an empty update every frame.
        HasUpdate = GetType().GetMethod(nameof(Update), BindingFlags.Instance | BindingFlags.NonPublic, [typeof(float)])!.DeclaringType != typeof(Component);
    }

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node");

    public GameHost Host => Node.Host ?? throw new InvalidOperationException($"{GetType().Name} is not on a running host");

    /// <summary>A disabled component neither starts nor updates; the host leaves it out of its frames until enabled.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (value && IsAwake && !IsFramed && !IsDestroyed && (!IsStarted || HasUpdate))
            {
                node?.Host?.Reframe(this);
            }
        }
    }

    public bool IsDestroyed { get; private set; }

    internal bool IsAwake { get; set; }

    internal bool IsStarted { get; set; }

    internal bool HasUpdate { get; }

    /// <summary>When the host registered it, counted from zero: the order of starts and updates.</summary>
    internal long Order { get; set; }

    /// <summary>In the host's list of components that frames visit.</summary>
    internal bool IsFramed { get; set; }

    bool IRoutineOwner.IsAlive => !IsDestroyed && node is { IsDestroyed: false };

    /// <summary>Starts a routine that ends with this component.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => Host.Routines.Start(routine, this);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        node?.Host?.MarkDestroyedPending();
    }

    internal void AttachTo(Node owner) => node = owner;

    internal void RunAwake() => Awake();

    internal void RunStart() => Start();

    internal void RunUpdate(float deltaTime) => Update(deltaTime);

    internal void RunOnDestroy() => OnDestroy();

    internal void MarkDestroyed() => IsDestroyed = true;

    internal Component CloneFor(Node owner)
    {
        var copy = (Component)MemberwiseClone();
        copy.node = owner;
        copy.IsAwake = false;
        copy.IsStarted = false;
        copy.IsDestroyed = false;
        copy.IsFramed = false;
        copy.OnCloned();
        return copy;
    }

    protected virtual void Awake()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update(float deltaTime)
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Called on a fresh copy made from a template; reset per-instance state here.</summary>
    protected virtual void OnCloned()
    {
    }
}
