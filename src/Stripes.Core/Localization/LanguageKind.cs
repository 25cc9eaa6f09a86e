/*
 * Names the text languages; settings store the member name, so renaming one makes saved choices
 * fall back to DefaultLanguage.
 */
namespace Stripes.Core.Localization;

public enum LanguageKind
{
    Russian = 0,
    English = 1,
}
