namespace RirazOvuviru;

/// <summary>A window that is closed by one of its buttons, or unanswered by a click beside its panel, and says which.</summary>
public abstract class AnsweredWindow<TContext> : UIWindow<TContext> where TContext : class
{
    /// <summary>The index of the button pressed; -1 for none, as after a click beside the panel.</summary>
    public int Result { get; private set; } = -1;

    /// <summary>Bound to each of the buttons, which are named after their index.</summary>
    public void OnButtonClick(Button source) => Close(int.TryParse(source.Name, out var index) ? index : -1);

    /// <summary>Bound to the backdrop: the window closes unanswered.</summary>
    public void OnBackgroundClick() => Close();

    public void Close(int resultButton)
    {
        if (!Shown)
            return;
        Result = resultButton;
        Close();
    }

    /// <summary>Each showing starts unanswered.</summary>
    protected void ClearAnswer() => Result = -1;
}
