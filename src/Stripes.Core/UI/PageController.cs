using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI;

/// <summary>
/// Shows one page of several. The previous button shows unless on the first page, the next button unless on
/// the last, so the page number stays in range through the buttons alone.
/// </summary>
public class PageController : Component
{
    private int currentPage;

    public List<Node> Pages { get; } = [];

    public Button? PrevPageButton { get; set; }

    public Button? NextPageButton { get; set; }

    /// <summary>Shows "current / total", so the player sees how far the pages go.</summary>
    public Label? PageLabel { get; set; }

    public int CurrentPage => currentPage;

    public void ResetPages()
    {
        currentPage = 0;
        Apply();
    }

    public void GoToNextPage()
    {
        currentPage++;
        Apply();
    }

    public void GoToPrevPage()
    {
        currentPage--;
        Apply();
    }

    protected override void Awake()
    {
        if (PrevPageButton is not null)
        {
            PrevPageButton.Clicked += GoToPrevPage;
        }

        if (NextPageButton is not null)
        {
            NextPageButton.Clicked += GoToNextPage;
        }

        Apply();
    }

    private void Apply()
    {
        for (var i = 0; i < Pages.Count; i++)
        {
            Pages[i].Visible = i == currentPage;
        }

        var any = Pages.Count > 0;
        if (PrevPageButton is not null)
        {
            PrevPageButton.Visible = any && currentPage != 0;
        }

        if (NextPageButton is not null)
        {
            NextPageButton.Visible = any && currentPage != Pages.Count - 1;
        }

        if (PageLabel is not null)
        {
            PageLabel.Text = $"{currentPage + 1} / {Pages.Count}";
            PageLabel.Visible = Pages.Count > 1;
        }
    }
}
