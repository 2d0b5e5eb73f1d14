namespace Marrowfen.Engine;

/// <summary>Something that cameras see while it is listed with the <see cref="WorldSystem"/>.</summary>
internal interface IWorldVisual
{
    Node Node { get; }

    int Order { get; }

    void Draw(Camera camera, WorldView view);
}
