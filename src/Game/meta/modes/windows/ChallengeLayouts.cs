namespace RirazOvuviru;

/// <summary>Parts that the challenge windows and panels share.</summary>
public static class ChallengeLayouts
{
    /// <summary>A clock and the time left, on a dark pill.</summary>
    public static (Element Timer, Label Text) Timer()
    {
        var text = Kit.Text("", Theme.SmallSize + 2, FontWeight.Heavy);
        var timer = new Image(Theme.PricePill) { Padding = new Insets(12, 3), IgnoresInput = true }.Holding(Kit.Row(Kit.Icon("Clock", 22), text).Spaced(6));
        timer.Name = "Timer";
        return (timer, text);
    }

    /// <summary>A side panel's button: the feature's picture with its name and time left beside it.</summary>
    public static (Button Button, Image Icon, Label Name, Element Timer, Label TimerText) SideButton(Action onClick)
    {
        var icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(52, 52);
        var name = Kit.Text("", Theme.SmallSize + 2, FontWeight.Heavy);
        var (timer, timerText) = Timer();
        var button = new KitButton(0) { Sprite = Theme.Panel, Padding = new Insets(14, 8), Name = "SidePanel" }
            .Holding(Kit.Row(icon, Kit.Column(name, timer).Spaced(2)).Spaced(10));
        button.Clicked += onClick;
        button.AddComponent(new ButtonFeel());
        button.AddComponent(new ClickSound());
        return (button, icon, name, timer, timerText);
    }
}
