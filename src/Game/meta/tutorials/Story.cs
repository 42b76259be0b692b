using System.Numerics;

namespace RirazOvuviru;

/// <summary>Saved by number.</summary>
public enum PictureSide
{
    None = 0,
    Center = 1,
    Left = 2,
    Right = 3,
}

/// <summary>An illustrated story scene: frames played in order.</summary>
public class Story
{
    public string Key = "";
    public List<StoryItem> Items = [];

    /// <summary>The gallery's page: "Main" or "Cards".</summary>
    public string Category = "";

    public string ReturnLabelKey = "";
}

/// <summary>One frame of a story.</summary>
public class StoryItem
{
    public string TitleKey = "";

    /// <summary>Empty: no background.</summary>
    public string Background = "";

    /// <summary>Empty: no character.</summary>
    public string Picture = "";

    /// <summary>Empty: a frame without text.</summary>
    public string TextKey = "";

    public PictureSide Side;

    /// <summary>Carried with the frame; nothing plays it.</summary>
    public string Voice = "";

    public Vector2 Offset;
    public Vector2 PictureSize;
    public string EnterEffect = "";
    public string ExitEffect = "";
}

/// <summary>A card's story in the gallery, opened by its conditions.</summary>
public class CardStory
{
    /// <summary>The card key followed by "Scene", by which the gallery finds it.</summary>
    public string Key = "";

    public string CardKey = "";

    /// <summary>In table order; an empty entry counts as fulfilled.</summary>
    public List<string> Conditions = [];

    public string Art = "";
    public Vector2 Offset;

    /// <summary>True when every condition holds; an empty or unknown key holds.</summary>
    public bool IsOpened(PlayerConditionManager conditionsManager) => Conditions.All(conditionsManager.IsConditionFulfilled);
}
