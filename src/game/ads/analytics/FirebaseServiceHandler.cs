namespace _Project.Scripts;

/// <summary>Marks the scene object that carries the Firebase services; it has no behaviour.</summary>
public sealed class FirebaseServiceHandler : Component;
