using Stripes.Core.SaveFile;
using Stripes.Core.UI;

namespace Stripes.Core.Inbox.Screens;

/// <summary>The mail tile: marked while an email is unread.</summary>
public sealed class EmailsButton(GameDataController gameDataController) : FlatButton
{
    public override bool IsViewed() => gameDataController.Data.Emails.TrueForAll(e => e.IsViewed);
}
