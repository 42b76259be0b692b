namespace RirazOvuviru.EntityCore;

/// <summary>A misuse of the entity layer: always a programming error. The second line says how to avoid it.</summary>
public sealed class EntityException(string message, string hint) : Exception($"{message}\n{hint}");
