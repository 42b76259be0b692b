/*
 * Checks when the parts of a model are drawn together as one figure and when they fall back to
 * separate batches. Spawn builds a model of three parts, joins them under the shared Kind and puts
 * it in the scene; Gather fills a draw list from all drawables as seen by a fixed camera. The
 * tests change a part in between and then compare the list's figures, with one pose per visible
 * part, and its batches, which hold the shadows of joined parts or the parts drawn on their own.
 */
namespace RirazOvuviru.Tests;

public sealed class FigureTests : EngineTest
{
    /// <summary>
    /// The order counts: Spawn makes part i from mesh i, and the tests expect joined meshes and
    /// poses in this order.
    /// </summary>
    private static readonly Mesh[] PartMeshes =
    [
        new MeshBuilder().Box(new Vector3(1, 1, 1), Color.White).Build(),
        new MeshBuilder().Sphere(0.5f, Color.White).Build(),
        new MeshBuilder().Cone(0.3f, 1, Color.White).Build(),
    ];

    private static readonly FigureKind Kind = new(PartMeshes);

    [Fact]
    public void Parts_that_look_alike_are_one_instance_with_a_pose_each_and_still_throw_their_own_shadows()
    {
        var parts = Spawn();
        // Turning one part shows that each part keeps its own pose within the shared instance.
        parts[1].Owner.LocalEulerAngles = new Vector3(0, 30, 0);
        var list = Gather();

        var (mesh, style, instances) = Assert.Single(list.Figures);
        Assert.Equal(PartMeshes, mesh.Parts);
        Assert.Equal(Blend.Opaque, style.Blend);
        Assert.Equal(1, instances.Count);
        Assert.Equal(parts.Select(part => part.Owner.LocalToWorld), instances.Poses);
        Assert.All(list.Batches, batch => Assert.True(batch.Style.ShadowOnly));
        // Sorted by place in PartMeshes, so the test does not depend on the order of the batches.
        Assert.Equal(PartMeshes, list.Batches.Select(batch => batch.Mesh).Order(new ByMesh()));
    }

    [Fact]
    public void A_hidden_part_is_left_out_of_the_joined_mesh_and_its_pose_out_of_the_instance()
    {
        var parts = Spawn();
        parts[1].Owner.Active = false;
        var (mesh, _, instances) = Assert.Single(Gather().Figures);
        Assert.Equal([PartMeshes[0], PartMeshes[2]], mesh.Parts);
        Assert.Equal([parts[0].Owner.LocalToWorld, parts[2].Owner.LocalToWorld], instances.Poses);
    }

    /// <summary>
    /// Each name picks a case in the switch below; "unlit" falls to its default, as would any name
    /// without a case.
    /// </summary>
    public static TheoryData<string> Differences => ["overlay", "alpha", "mesh", "unlit"];

    [Theory]
    [MemberData(nameof(Differences))]
    public void Parts_that_differ_draw_on_their_own(string difference)
    {
        var parts = Spawn();
        switch (difference)
        {
            case "overlay": parts[2].Overlay = new Color(1, 0, 0, 0.5f); break;
            case "alpha": parts[0].Alpha = 0.5f; break;
            case "mesh": parts[1].Mesh = PartMeshes[0]; break;
            default: parts[1].Unlit = true; break;
        }

        var list = Gather();
        Assert.Empty(list.Figures);
        Assert.DoesNotContain(list.Batches, batch => batch.Style.ShadowOnly);
        // A difference in one part breaks up the whole figure: all three parts are drawn singly,
        // and none is left as a mere shadow.
        Assert.Equal(3, list.Batches.Sum(batch => batch.Instances.Count));
    }

    [Fact]
    public void Two_models_of_a_kind_make_one_batch_with_their_poses_in_runs()
    {
        var (first, second) = (Spawn(), Spawn(at: new Vector3(3, 0, 0)));
        var (_, _, instances) = Assert.Single(Gather().Figures);
        // Counts models, not parts: there are 2 instances but 6 poses, the first model's three
        // followed by the second's.
        Assert.Equal(2, instances.Count);
        Assert.Equal(first.Concat(second).Select(part => part.Owner.LocalToWorld), instances.Poses);
    }

    private static MeshRenderer[] Spawn(Vector3 at = default)
    {
        var root = new SceneObject("Model") { LocalPosition = at };
        var parts = PartMeshes.Select((mesh, i) =>
            root.AddChild(new SceneObject($"Part{i}") { LocalPosition = new Vector3(0, i, 0) }).AddComponent(new MeshRenderer(mesh))).ToArray();
        Figure.Join(Kind, parts);
        Scenes.Spawn(root);
        return parts;
    }

    private static DrawList Gather()
    {
        // Looks at the origin from above and behind, with both places where models are spawned in
        // view. View comes before projection because these matrices transform row vectors.
        var view = Matrix4x4.CreateLookAtLeftHanded(new Vector3(0, 5, -10), Vector3.Zero, Vector3.UnitY)
            * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(1, 1, 0.1f, 100);
        var list = new DrawList();
        list.Gather(Drawable.All, view);
        return list;
    }

    private sealed class ByMesh : IComparer<Mesh>
    {
        /// <summary>
        /// A mesh that is not in PartMeshes has index -1 and sorts to the front.
        /// </summary>
        public int Compare(Mesh? x, Mesh? y) => Array.IndexOf(PartMeshes, x).CompareTo(Array.IndexOf(PartMeshes, y));
    }
}
