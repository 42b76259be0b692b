/*
 * Saves one picture for each map file that loads. A map is built into a landscape, dressed with
 * standing towers and walking creeps, run for a moment and photographed, then destroyed before the
 * next one is spawned. The models are children of the landscape, so they go with it.
 */
namespace RirazOvuviru.Dev;

/// <summary>Each shipped map grown into its place, from the battle's camera, with a few towers on pads and creeps on the road.</summary>
public sealed class BattleMapShot : IShot
{
    private static readonly EntityKey[] Towers =
        [EntityKey.TowerSentry, EntityKey.TowerFrost, EntityKey.TowerMortar, EntityKey.TowerAstral, EntityKey.TowerChain, EntityKey.TowerPoison];

    private static readonly EntityKey[] Creeps =
        [EntityKey.CreepGoblin, EntityKey.CreepOrcArmored, EntityKey.CreepGoblin, EntityKey.CreepWolf, EntityKey.CreepShieldKnight, EntityKey.CreepWyvern, EntityKey.CreepOrcBig, EntityKey.CreepGoblin];

    public string Name => "map";

    public void Take(Stage stage)
    {
        foreach (var file in Content.ListFiles(TileMap.Folder, "*.map"))
        {
            if (Content.Load<TileMap>(file.TrimExtension()) is not { } map)
                continue;
            var place = Scenes.Spawn(BattleLandscape.Build(map));
            Populate(place, map);
            stage.RunSeconds(1.2f);
            stage.Save($"{Name}-{Path.GetFileNameWithoutExtension(file)}");
            place.Destroy();
            stage.RunFrames(2);
        }
    }

    private static void Populate(SceneObject place, TileMap map)
    {
        var pads = map.Tiles.Where(tile => tile.Type.IsBuildable()).ToList();
        // Takes pads 1, 4, 7 and so on, and stops when they run out: ten pads give three towers,
        // since index 10 is past the end.
        for (var i = 0; i < Towers.Length && i * 3 + 1 < pads.Count; i++)
            Stand(place, Towers[i], pads[i * 3 + 1].Position, 200, walking: false);
        var road = map.Tiles.Where(tile => tile.Type == TileType.Path).ToList();
        // Steps five tiles at a time and wraps: on 12 tiles the creeps stand at 0, 5, 10, 3, 8, 1,
        // 6, 11. The count check also keeps the remainder from dividing by zero.
        for (var i = 0; i < Creeps.Length && road.Count > 0; i++)
            Stand(place, Creeps[i], road[i * 5 % road.Count].Position + new Vector3(0.3f * (i % 3 - 1), 0, 0), 90 + 40 * i, walking: true);
    }

    private static void Stand(SceneObject place, EntityKey key, Vector3 at, float yaw, bool walking)
    {
        var model = place.AddChild(GameArt.Model(key)!);
        (model.LocalPosition, model.LocalEulerAngles) = (at.WithY(0), new Vector3(0, yaw, 0));
        model.GetComponent<Animator>()!.SetFloat(ModelClips.Speed, walking ? 1.2f : 0);
    }
}
