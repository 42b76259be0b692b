namespace RirazOvuviru;

/// <summary>A window that builds its own tree: the layout sets the window's fields and binds its handlers.</summary>
public interface ITemplate
{
    Element Layout();
}
