namespace RirazOvuviru.ecs.Ui;

public static class UiContextExtensions
{
    /// <summary>A text that stays at a position in the world for <paramref name="duration"/> seconds.</summary>
    public static UiEntity CreateWorldMessage(this UiContext context, Vector3 position, string text, float duration)
    {
        var message = context.CreateEntity();
        message.isMessage = true;
        message.AddText(text);
        message.AddPosition(position);
        message.AddCountdownTime(duration);
        return message;
    }
}
