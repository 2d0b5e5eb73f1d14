namespace Marrowfen.Engine;

/// <summary>What the simulation may not change about a rigid body. Code and tweens still can.</summary>
public enum Freeze
{
    None,
    Rotation,
    All,
}
