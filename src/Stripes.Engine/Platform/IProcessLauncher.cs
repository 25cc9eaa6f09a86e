namespace Stripes.Engine.Platform;

/// <summary>Starts a program with separate arguments, never through a shell.</summary>
public interface IProcessLauncher
{
    bool Start(string program, IReadOnlyList<string> arguments);
}
