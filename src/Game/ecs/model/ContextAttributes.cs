// A component names its contexts with these markers, and the generator writes each context's classes from them.
// Components are numbered by their full names, and tables store some Game numbers: adding or renaming one shifts the rest.

/// <summary>The battle's objects: towers, creeps, projectiles, deck cards, paths and the player.</summary>
public sealed class GameAttribute : ContextAttribute;

/// <summary>One entity per kind of battle object, with what all of that kind share.</summary>
public sealed class BlueprintAttribute : ContextAttribute;

/// <summary>Spells, auras and the stat effects that they apply.</summary>
public sealed class EffectAttribute : ContextAttribute;

/// <summary>The state of the battle as a whole, and its waves.</summary>
public sealed class BattleSessionAttribute : ContextAttribute;

/// <summary>The player's pointer and commands.</summary>
public sealed class InputAttribute : ContextAttribute;

/// <summary>The dungeon's tiles and the paths across them.</summary>
public sealed class MapAttribute : ContextAttribute;

/// <summary>The levels generated for a dungeon's tiles.</summary>
public sealed class MetaAttribute : ContextAttribute;

/// <summary>Messages placed in the world.</summary>
public sealed class UiAttribute : ContextAttribute;

/// <summary>The state of a dungeon as a whole. Its entities have no id.</summary>
public sealed class DungeonSessionAttribute : ContextAttribute;
