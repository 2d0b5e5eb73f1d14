/// <summary>Something that has a default look and a seasonal one.</summary>
public class ComponentTheme : Component
{
    public const int Default = 0;
    public const int Seasonal = 1;

    /// <summary>Any index but the two known ones changes nothing.</summary>
    public virtual void SetTheme(int themeIndex)
    {
        if (themeIndex is Default or Seasonal)
            Wear(themeIndex == Seasonal);
    }

    protected virtual void Wear(bool seasonal)
    {
    }
}
