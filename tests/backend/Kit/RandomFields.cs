namespace Marrowfen.Backend.Tests;

/// <summary>Documents' fields for the tests that check one way of answering against another on random data.</summary>
internal static class RandomFields
{
    /// <summary>Some of the paths, each with one of the values; the outer field of a dotted path is now and then not a map.</summary>
    public static Map Of(Random random, string[] paths, object?[] values)
    {
        var fields = new Map();
        foreach (var path in paths.Where(_ => random.Next(5) > 0))
        {
            if (path.Split('.') is [var outer, var inner])
                fields[outer] = random.Next(5) > 0 ? new Map { [inner] = random.GetItems(values, 1)[0] } : "not a map";
            else
                fields[path] = random.GetItems(values, 1)[0];
        }
        return fields;
    }
}
