/*
 * Bundles the eye, view-projection matrix and lighting that WorldRenderer's passes share.
 */
namespace RirazOvuviru.Desktop;

internal readonly record struct Viewpoint(Vector3 Eye, Matrix4x4 ViewProjection, Lighting Lighting);
