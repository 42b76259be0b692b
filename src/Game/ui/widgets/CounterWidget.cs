namespace RirazOvuviru;

/// <summary>Shows how many of something there are as "x2"; a single one or none shows nothing.</summary>
public sealed class CounterWidget(Label amountLabel) : SceneComponent
{
    private int _amount = -100;

    public Label AmountLabel { get; } = amountLabel;

    public int Amount
    {
        get => _amount;
        set
        {
            if (_amount != value)
                ShowAmount(value);
        }
    }

    public void ShowAmount(int amount)
    {
        _amount = amount;
        AmountLabel.Text = amount <= 1 ? "" : "x" + amount;
    }

    protected override void OnCreated()
    {
        if (_amount != 0)
            ShowAmount(0);
    }
}
