/*
 * Stores held modifiers as combinable bits: Shift with Control is 3.
 */
namespace Stripes.Engine.Input;

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}
