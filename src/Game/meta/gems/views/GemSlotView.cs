namespace RirazOvuviru;

/// <summary>
/// One gem slot of a card: the gem in it with its grade marks, or the kind of gem it takes, or a lock while the card has
/// not come far enough to use it.
/// </summary>
public sealed class GemSlotView : ItemView<GemSlot>
{
    public const string LockIcon = "Lock";

    private const float EmptyAlpha = 0.5f;

    private readonly Button _button;
    private readonly Element? _selectmark;
    private readonly Image _typeIcon;
    private readonly Image _gemIcon;
    private readonly Label? _name;
    private readonly Element? _universalEdge;
    private readonly bool _hideSlotType;
    private readonly Image _back;
    private readonly Element[] _gradeProgressElements;
    private GemSlot? _gemSlot;
    private bool _selected;

    public GemSlotView(Button button, Image back, Image typeIcon, Image gemIcon, Element[] gradeMarks,
        Element? selectmark = null, Label? name = null, Element? universalEdge = null, bool hideSlotType = false)
    {
        (_button, _back, _typeIcon, _gemIcon, _gradeProgressElements) = (button, back, typeIcon, gemIcon, gradeMarks);
        (_selectmark, _name, _universalEdge, _hideSlotType) = (selectmark, name, universalEdge, hideSlotType);
        _button.Clicked += RaiseClickEvent;
    }

    public override GemSlot? Item => _gemSlot;

    public override bool Selected
    {
        get => _selected;
        set
        {
            if (_selected == value)
                return;
            _selected = value;
            _selectmark?.Active = value;
        }
    }

    public Button Button => _button;

    public Image TypeIcon => _typeIcon;

    public Image GemIcon => _gemIcon;

    /// <summary>The key of the tip shown when the slot is held; empty for a locked slot.</summary>
    public string TipKey { get; private set; } = "";

    /// <summary>The name of the picture in the type icon, for tests and tips.</summary>
    public string TypeIconName { get; private set; } = "";

    public int GradeMarksShown => _gradeProgressElements.Count(mark => mark.Active);

    public override void Show(GemSlot item)
    {
        _gemSlot = item;
        if (item.GemCard is { } gem && Cards.GetCardSetting(gem.Key) is { } setting)
            ShowGem(gem, setting);
        else
            ShowEmpty(item);
        _universalEdge?.Active = item.Setting.SlotType == GemType.Universal;
        _button.Interactable = item.Available;
    }

    public void UpdateBack(Rarity cardRarity) => _back.Sprite = Theme.CardFrame(cardRarity);

    /// <summary>The slot swells and settles as a gem goes in.</summary>
    public void ShowGemInsert() => Pulse(1.18f);

    /// <summary>The slot shrinks and settles as its gem comes out.</summary>
    public void ShowGemEject() => Pulse(0.85f);

    protected override void OnCreated() => _selectmark?.Active = _selected;

    private void Pulse(float peak) =>
        Tween.Run(Owner, 0.3f, t => Owner.LocalScale = Vector3.One * (1 + (peak - 1) * MathF.Sin(t * MathF.PI)), Ease.Linear, "Pulse");

    private void ShowGem(IGemCard gem, CardSetting setting)
    {
        _gemIcon.Sprite = GameArt.Cards[setting.Icon];
        _gemIcon.Active = true;
        SetTypeIcon(gem.GemType.ToString() + "Icon", TypeSprite(gem.GemType), 1);
        _name?.Text = Localization.Localize(gem.Key, "Name");
        TipKey = gem.GemType + "/SmallTip";
        for (var i = 0; i < _gradeProgressElements.Length; i++)
            _gradeProgressElements[i].Active = gem.Grade >= i;
    }

    private void ShowEmpty(GemSlot slot)
    {
        var type = slot.Setting.SlotType;
        if (slot.Available)
        {
            if (_hideSlotType)
                SetTypeIcon("", null, EmptyAlpha);
            else
                SetTypeIcon(type + "Icon", TypeSprite(type), EmptyAlpha);
            TipKey = type + "/SmallTip";
        }
        else
        {
            SetTypeIcon(LockIcon, GameArt.Icons[LockIcon], 1);
            TipKey = "";
        }

        _gemIcon.Active = false;
        _name?.Text = type.ToString();
        foreach (var mark in _gradeProgressElements)
            mark.Active = false;
    }

    private void SetTypeIcon(string name, Sprite? sprite, float alpha)
    {
        TypeIconName = sprite is null ? "" : name;
        _typeIcon.Sprite = sprite;
        _typeIcon.Alpha = alpha;
        _typeIcon.Active = sprite is not null;
    }

    /// <summary>A slot of one kind shows that kind's gem; the universal slot, which takes any, the plain gem.</summary>
    private static Sprite? TypeSprite(GemType type) => type switch
    {
        GemType.None => null,
        GemType.Universal => GameArt.Icons["Gem"],
        _ => GameArt.Cards["Gem" + type],
    };
}
