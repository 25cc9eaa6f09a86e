using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Stripes.Engine.Raylib;

namespace Stripes.Desktop.Tests;

/// <summary>
/// The tests open and close windows one after another, in this process and in the game's. An X server whose
/// last client has left resets itself and hangs up on the connections made meanwhile, and on a busy machine
/// the next window often comes in that moment. One connection, open for the whole run, keeps the server up.
/// </summary>
internal static class DisplayKeeper
{
    [SuppressMessage("Style", "IDE0052", Justification = "Only held: the connection has to stay open, nothing reads it")]
    private static DisplayConnection? connection;

    [ModuleInitializer]
    internal static void Connect() => connection = DisplayConnection.Open();
}
