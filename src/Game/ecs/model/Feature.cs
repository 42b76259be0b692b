/// <summary>A list of systems that make up one feature. The name is for the reader of the code that builds it.</summary>
public class Feature() : SystemList
{
    public Feature(string name) : this()
    {
    }
}
