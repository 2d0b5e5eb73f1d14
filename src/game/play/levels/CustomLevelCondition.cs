/// <summary>Which shown levels a node of the level tree applies to, and where they index its lists. The base never applies.</summary>
public class CustomLevelCondition
{
    public override string ToString() => GetType().Name;
    public virtual int GetIndexByLevel(int level) => Math.Max(level - 1, 0);
    public virtual bool IsCorrectCondition(int level) => false;
}

/// <summary>The root: every level. Unlike the others it indexes with the level number itself.</summary>
public sealed class CustomLevelCondition_True : CustomLevelCondition
{
    public override int GetIndexByLevel(int level) => level;
    public override bool IsCorrectCondition(int level) => true;
}

/// <summary>One level, as in "12".</summary>
public sealed class CustomLevelCondition_Level(int exactlyLevel) : CustomLevelCondition
{
    public override string ToString() => $"{base.ToString()} {exactlyLevel}";
    public override int GetIndexByLevel(int level) => 0;
    public override bool IsCorrectCondition(int level) => level == exactlyLevel;
}

/// <summary>A level and all later ones, as in "from30".</summary>
public sealed class CustomLevelCondition_From(int fromLevel) : CustomLevelCondition
{
    public override string ToString() => $"{base.ToString()} {fromLevel}";
    public override int GetIndexByLevel(int level) => Math.Max(level - fromLevel, 0);
    public override bool IsCorrectCondition(int level) => level >= fromLevel;
}

/// <summary>A level and all earlier ones, as in "to20".</summary>
public sealed class CustomLevelCondition_To(int toLevel) : CustomLevelCondition
{
    public override string ToString() => $"{base.ToString()} {toLevel}";
    public override bool IsCorrectCondition(int level) => level <= toLevel;
}

/// <summary>Every n-th level, as in "%5".</summary>
public sealed class CustomLevelCondition_Divisible(int divisibleValue = 1) : CustomLevelCondition
{
    public override string ToString() => $"{base.ToString()} {divisibleValue}";
    public override int GetIndexByLevel(int level) => divisibleValue >= 1 && level >= divisibleValue ? level / divisibleValue - 1 : 0;
    public override bool IsCorrectCondition(int level) => divisibleValue != 0 && level % divisibleValue == 0;
}

/// <summary>Levels 1, 3, 5 and so on.</summary>
public sealed class CustomLevelCondition_OddNumber : CustomLevelCondition
{
    public override int GetIndexByLevel(int level) => Math.Max(level - 1, 0) / 2;
    public override bool IsCorrectCondition(int level) => level % 2 == 1;
}

/// <summary>Levels 2, 4, 6 and so on.</summary>
public sealed class CustomLevelCondition_EvenNumber : CustomLevelCondition
{
    public override int GetIndexByLevel(int level) => Math.Max(level / 2 - 1, 0);
    public override bool IsCorrectCondition(int level) => level % 2 == 0;
}
