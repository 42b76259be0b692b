namespace RirazOvuviru;

/// <summary>The layers of windows, bottom first: a window of a higher layer is drawn over and hit before a lower one.</summary>
public enum UIWindowsLayerType
{
    Background = 0,
    Input = 1,
    Controls = 2,
    MenuControls = 3,
    Main = 4,
    Resources = 5,
    Login = 6,
    OverMain = 7,
    Loot = 8,
    Info = 9,
    SessionModal = 10,
    PreModal = 11,
    Scenario = 12,
    Modal = 13,
    OverModal = 14,
    CardInfo = 15,
    Tutorial = 16,
    ServiceModal = 17,
    OverScenario = 18,
    Debug = 19,
    Block = 20,

    /// <summary>The number of layers, not a layer.</summary>
    _Count = 21,
}
