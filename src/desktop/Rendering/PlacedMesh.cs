namespace Marrowfen.Desktop.Rendering;

/// <summary>A mesh of a view, with its distance from the camera and the bands of the picture that it covers.</summary>
internal readonly record struct PlacedMesh(MeshDraw Draw, GpuMesh Gpu, float Depth, BandSpan Bands);
