namespace RirazOvuviru;

/// <summary>A card's bio, page by page: the pages the card has reached read in full, the next tells what opens it.</summary>
public sealed class CardStoryBioPanel : SceneComponent
{
    private Label _bioTitleLabel = null!;
    private Label _bioLabel = null!;
    private Label _bioCounter = null!;
    private Element _nextPage = null!;

    public ICardBio? Bio { get; private set; }

    public int CurPage { get; private set; }

    public string Text => _bioLabel.Text;

    public string Counter => _bioCounter.Text;

    public static CardStoryBioPanel Create(Element nextPage)
    {
        var title = Kit.Text("", Theme.HeadingSize, FontWeight.Bold);
        title.Name = "BioTitle";
        title.Color = Theme.Gold;
        var text = Kit.Paragraph();
        text.Name = "Bio";
        text.Alignment = Anchor.TopLeft;
        var counter = Kit.Text("", Theme.BodySize, FontWeight.Bold);
        counter.Name = "BioCounter";
        var root = Kit.Well(Kit.Column(title, text.Wide(), Kit.Row(counter, nextPage).Spaced(16)).Spaced(8).Wide());
        root.Name = "BioPanel";
        var panel = root.AddComponent(new CardStoryBioPanel());
        (panel._bioTitleLabel, panel._bioLabel, panel._bioCounter, panel._nextPage) = (title, text, counter, nextPage);
        return panel;
    }

    /// <summary>Opens on the last page the card has reached, or the first.</summary>
    public void Init(ICardBio? bio)
    {
        Bio = bio;
        CurPage = bio is null ? 0 : Math.Max(bio.CurProgress, 0);
    }

    public int ShowNextPage() => ShowPage(CurPage + 1);

    /// <summary>Past the last page comes the first again, and before the first the last.</summary>
    public int ShowPage(int n)
    {
        if (Bio is not { } bio)
            return CurPage = 0;
        var count = bio.Elements.Count;
        if (n >= count)
            n = 0;
        if (n < 0)
            n = count - 1;
        CurPage = n;
        UpdateView();
        return CurPage;
    }

    public void UpdateView()
    {
        Owner.Active = Bio is not null;
        if (Bio is not { } bio)
            return;
        var page = bio.Elements[CurPage];
        _bioTitleLabel.Text = Localization.Localize("UI/Bio/" + bio.BioKey) ?? bio.BioKey;
        // A page that needs no evolution is opened by levels alone, and says so.
        _bioLabel.Text = bio.CurProgress >= CurPage ? Localization.Localize(page.TextKey) ?? ""
            : page.RequiredEvolution > 0 ? Localization.LocalizeFormat("UI/Bio/EvolutionRequirement", page.RequiredEvolution) ?? ""
            : Localization.LocalizeFormat("UI/Bio/LevelRequirement", page.RequiredLevel) ?? "";
        _bioCounter.Text = $"{CurPage + 1}/{bio.Elements.Count}";
        // From the last page the button leads back to the first, and says so; a bio of one page has nowhere to turn.
        _nextPage.Active = bio.Elements.Count > 1;
        if (_nextPage.Find("Label")?.GetComponent<LocalizationText>() is { } label)
            label.Key = CurPage >= bio.Elements.Count - 1 ? "UI/Gallery/FirstPage" : "UI/Gallery/NextPage";
    }
}
