/*
 * Checks the geometry and the world around it: solids, camera projection, picking, particles and
 * the cutting of meshes. Each test stands alone and works with figures simple enough to reckon by
 * hand, such as the distance to a scaled sphere. The mesh tests need only a MeshBuilder, while the
 * camera, collider and particle tests spawn objects into the scene.
 */
namespace RirazOvuviru.Tests;

public sealed class WorldTests : EngineTest
{
    [Fact]
    public void Every_solid_faces_outwards_even_when_mirrored()
    {
        // Each solid must hold the origin inside it, since the test below takes the direction from
        // the origin as outwards. That is why the cone is lowered by 0.5. The two prisms list the
        // same outline in opposite directions, and both must come out facing the right way.
        Action<MeshBuilder>[] solids =
        [
            shape => shape.TaperedBox(new(1, 2, 3), 0.5f, Color.White),
            shape => shape.Cone(1, 2, Color.White, at: new(0, -0.5f, 0)),
            shape => shape.Sphere(1, Color.White),
            shape => shape.Rod(new(-1, -1, 0), new(1, 1, 0), 0.2f, Color.White),
            shape => shape.Prism([new(-1, -1), new(0, 1), new(1, -1)], 1, Color.White),
            shape => shape.Prism([new(1, -1), new(0, 1), new(-1, -1)], 1, Color.White),
            shape => shape.Add(Meshes.Cube),
        ];
        Assert.All(solids, solid =>
        {
            var mesh = new MeshBuilder().Mirrored(solid).Build();
            Assert.NotEqual(0, mesh.Indices.Length);
            foreach (var triangle in mesh.Indices.ToArray().Select(index => mesh.Vertices[index]).Chunk(3))
            {
                var (a, b, c) = (triangle[0].Position, triangle[1].Position, triangle[2].Position);
                // The first product tests the winding of the triangle, the second its stored
                // normal. Mirroring reverses the winding, so the indices must be turned round to
                // make up for it.
                Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a) > 0 && Vector3.Dot(triangle[0].Normal, a) > 0);
            }
        });
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(800, 900)]
    public void Ray_projection_and_picture_agree_on_where_a_point_is(int width, int height)
    {
        Screen.Resize(width, height);
        var camera = Scenes.Spawn("Camera", new Camera());
        camera.Owner.Position = new Vector3(1, 12, -10);
        camera.Owner.LookAt(Vector3.Zero);
        var point = new Vector3(3, 0, 2);

        var onScreen = camera.WorldToScreenPoint(point);
        var clip = Vector4.Transform(point, camera.ViewProjection);
        // The point lies right of and above the centre, so a flipped axis would be noticed.
        Assert.True(onScreen.X > Screen.Size.X / 2 && onScreen.Y < Screen.Size.Y / 2);
        // Turns clip space into pixels: X = 0 gives half the width and X = W the full width. Y is
        // subtracted because screen rows count downwards.
        Assert.True(Vector2.Distance(onScreen, new Vector2(clip.W + clip.X, clip.W - clip.Y) / clip.W / 2 * Screen.Size) < 0.1f);
        // The way back works only because the point lies on the ground, at height 0.
        Assert.True(Vector3.Distance(point, camera.ScreenPointToRay(onScreen).HitGround()!.Value) < 0.001f);
    }

    [Fact]
    public void Picking_takes_the_nearest_running_collider_of_the_layer()
    {
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        Place(new SphereCollider(1), "Towers", new(0, 0, 3));
        Place(new SphereCollider(1), "Creeps", new(0, 0, -5));
        Place(new BoxCollider(Vector3.One), "Creeps", new(2, 0, 4));
        var sphere = Place(new SphereCollider(1), "Creeps", new(0, 0, 10));
        Place(new BoxCollider(Vector3.One), "Creeps", new(0, 0, 20));

        // The scale of 2 makes the sphere's radius 2, so it is hit at 10 - 2 = 8. The nearer ones
        // do not count: one is in another layer, one is behind the ray, and the box at X = 2
        // begins at X = 1, beside it.
        Assert.Equal(8, Collider.Pick(ray, "Creeps")?.Distance);
        sphere.Active = false;
        // With the sphere off, the far box is next, at 20 - 1 = 19, which is also why a limit of
        // 18 finds nothing.
        Assert.Equal(19, Collider.Pick(ray, "Creeps")?.Distance);
        Assert.Null(Collider.Pick(ray, "Creeps", maxDistance: 18));

        static SceneObject Place(Collider collider, string layer, Vector3 at) =>
            Scenes.Spawn(new SceneObject { Layer = layer, LocalPosition = at, LocalScale = new Vector3(2) }.With(collider));
    }

    [Fact]
    public void Particles_follow_the_density_hold_in_a_pause_and_die_out()
    {
        Graphics.ParticleDensity = 0.5f;
        var sparks = Scenes.Spawn("Sparks", new Particles { Burst = 10 });
        RunFrames();
        sparks.Pause();
        RunSeconds(2);
        sparks.Play();
        RunFrames();
        // Half of the burst of 10 is 5. They are all still there after 2 s of pause, while 2 s of
        // running time ends them below.
        Assert.Equal(5, sparks.Count);
        RunSeconds(2);
        Assert.False(sparks.IsPlaying);
    }

    [Fact]
    public void A_mesh_cut_into_squares_keeps_every_triangle_once_in_the_square_that_holds_it()
    {
        var ground = new MeshBuilder();
        for (var x = -2; x < 2; x++)
        {
            // Lays a floor of 4 by 4 unit faces from -2 to 2, which squares of side 2 divide into
            // 4. The cone spans 1 to 2 both ways and so falls within a single square.
            for (var z = -2; z < 2; z++)
                ground.Face(Color.White, new(x, 0, z), new(x, 0, z + 1), new(x + 1, 0, z + 1), new(x + 1, 0, z));
        }
        var mesh = ground.Cone(0.5f, 1, Color.Black, at: new(1.5f, 0, 1.5f)).Build();

        var squares = mesh.CutIntoSquares(2);

        Assert.Equal(4, squares.Count);
        Assert.Equal(mesh.Indices.Length, squares.Sum(square => square.Indices.Length));
        Assert.All(squares, square =>
        {
            var centres = square.Indices.ToArray().Chunk(3).Select(face => face.Aggregate(Vector3.Zero, (sum, index) => sum + square.Vertices[index].Position) / 3).ToList();
            // Finds the cell of each triangle from its centre; Floor puts -0.5 / 2 into cell -1
            // and 1.5 / 2 into cell 0. Together with the equal index count above, one cell per
            // square shows that triangles are neither lost nor misplaced.
            Assert.Single(centres.Select(centre => (MathF.Floor(centre.X / 2), MathF.Floor(centre.Z / 2))).Distinct());
        });
    }
}
