namespace RirazOvuviru;

/// <summary>The gem slots of one kind of card, in slot order.</summary>
public class CardGemSlotsSetting
{
    public string CardKey = "";
    public List<GemSlotSetting> Slots = [];
}
