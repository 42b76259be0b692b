/*
 * Checks that welding leaves a mesh with fewer corners but the same triangles, in the same order
 * and winding and with the same look. It tries a box with a sphere, then a glowing cone with a
 * mirrored rod.
 */
using RirazOvuviru.Desktop;

namespace RirazOvuviru.Tests;

public sealed class FaceWelderTests
{
    [Fact]
    public void Welded_faces_keep_their_corners_winding_and_look_on_fewer_corners()
    {
        Mesh[] meshes =
        [
            new MeshBuilder().Box(Vector3.One, Color.White).Sphere(0.5f, Color.Hex(0x336699), at: new(0, 1, 0), sides: 8).Build(),
            new MeshBuilder().Glowing(glow => glow.Cone(1, 2, Color.Hex(0xFF8800)), 0.5f).Mirrored(side => side.Rod(Vector3.Zero, Vector3.One, 0.2f, Color.Black)).Build(),
        ];
        Assert.All(meshes, mesh =>
        {
            var (vertices, indices) = FaceWelder.Weld(mesh.Vertices, mesh.Indices);

            Assert.True(vertices.Length < mesh.Vertices.Length * 2 / 3);
            Assert.Equal(mesh.Indices.Length, indices.Length);
            for (var face = 0; face < indices.Length; face += 3)
            {
                var before = mesh.Indices.Slice(face, 3).ToArray().Select(index => mesh.Vertices[index]).ToArray();
                var after = indices.AsSpan(face, 3).ToArray().Select(index => vertices[index]).ToArray();
                // The same corners, turned round at most, and the last one shaded as the face was.
                var turn = Array.FindIndex(before, corner => corner.Position == after[0].Position);
                // Undoes the turn: if after[0] is the old corner 1, turn is 1 and i = 0 reads
                // after[2], the old corner 0. Adding 3 keeps the index from going negative; a
                // reversed winding would fail.
                Assert.Equal(before.Select(corner => corner.Position), Enumerable.Range(0, 3).Select(i => after[(i - turn + 3) % 3].Position));
                // Position is left out because a turn may put another corner last; the rest must
                // match the old last corner.
                Assert.Equal(before[2] with { Position = after[2].Position }, after[2]);
            }
        });
    }
}
