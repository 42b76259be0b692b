namespace RirazOvuviru.EntityCore;

/// <summary>A piece of an entity's data: public fields and no behaviour. One without fields is a flag.</summary>
public interface IComponent;
