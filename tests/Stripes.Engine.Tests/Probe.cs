/*
 * Journals lifecycle calls as "name.call", so tests can check their order across components that
 * share one list; OnUpdate runs after the update entry is written.
 */
using Stripes.Engine.Nodes;

namespace Stripes.Engine.Tests;

/// <summary>A component that writes its lifecycle calls into a shared journal.</summary>
internal sealed class Probe(string name, List<string> journal) : Component
{
    public Action? OnUpdate { get; set; }

    protected override void Awake() => journal.Add($"{name}.awake");

    protected override void Start() => journal.Add($"{name}.start");

    protected override void Update(float deltaTime)
    {
        journal.Add($"{name}.update");
        OnUpdate?.Invoke();
    }

    protected override void OnDestroy() => journal.Add($"{name}.destroy");
}
