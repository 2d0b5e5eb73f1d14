using System.Collections;

namespace SocialServices.Screens;

/// <summary>Stores lists and maps of plain values in a binary form. A stream names no types, so reading one can create none.</summary>
public static class ObjectSerialize
{
    private const int MostDepth = 32;

    private enum Kind : byte { Null, Flag, Int, Long, Double, Text, List, Map }

    public static T CreateInstance<T>() where T : new() => new();

    /// <summary>Writes and closes the stream. A disk fault is passed over; a value that is not plain throws.</summary>
    public static void Serialize<T>(T? obj, Stream stream)
    {
        try
        {
            using var writer = new BinaryWriter(stream);
            Write(writer, obj);
        }
        catch (IOException fault)
        {
            Logger.LogWarning(fault.Message);
        }
    }

    /// <summary>Reads and closes the stream. One that fails or ends early gives an empty value.</summary>
    /// <exception cref="InvalidDataException">The stream holds something else than a <typeparamref name="T"/>.</exception>
    public static T? Deserialize<T>(Stream stream) where T : class, new()
    {
        try
        {
            using var reader = new BinaryReader(stream);
            return As<T>(Read(reader, depth: 0));
        }
        catch (IOException)
        {
            return CreateInstance<T>();
        }
        catch (Exception fault) when (fault is FormatException or ArgumentException)
        {
            throw new InvalidDataException($"The stream holds no {typeof(T).Name}.", fault);
        }
    }

    private static T? As<T>(object? value) where T : class, new()
    {
        if (value is null or T)
            return (T?)value;
        if (value is not List<object?> items || items.Contains(null) || CreateInstance<T>() is not IList list)
            throw new FormatException("Another kind of value.");
        items.ForEach(item => list.Add(item));
        return (T)list;
    }

    private static void Write(BinaryWriter writer, object? value)
    {
        BinaryWriter Begin(Kind kind)
        {
            writer.Write((byte)kind);
            return writer;
        }

        switch (value)
        {
            case null: Begin(Kind.Null); break;
            case bool flag: Begin(Kind.Flag).Write(flag); break;
            case int number: Begin(Kind.Int).Write(number); break;
            case long number: Begin(Kind.Long).Write(number); break;
            case double number: Begin(Kind.Double).Write(number); break;
            case string text: Begin(Kind.Text).Write(text); break;
            case IList list:
                Begin(Kind.List).Write(list.Count);
                foreach (var item in list)
                    Write(writer, item);
                break;
            case Dictionary<string, object?> map:
                Begin(Kind.Map).Write(map.Count);
                foreach (var (key, item) in map)
                {
                    writer.Write(key);
                    Write(writer, item);
                }

                break;
            default: throw new NotSupportedException($"A {value.GetType().Name} is not a plain value.");
        }
    }

    private static object? Read(BinaryReader reader, int depth) => (Kind)reader.ReadByte() switch
    {
        _ when depth > MostDepth => throw new FormatException("Nested too deeply."),
        Kind.Null => null,
        Kind.Flag => reader.ReadBoolean(),
        Kind.Int => reader.ReadInt32(),
        Kind.Long => reader.ReadInt64(),
        Kind.Double => reader.ReadDouble(),
        Kind.Text => reader.ReadString(),
        Kind.List => Entries(reader, () => Read(reader, depth + 1)).ToList(),
        Kind.Map => Entries(reader, () => (reader.ReadString(), Read(reader, depth + 1))).ToDictionary(),
        _ => throw new FormatException("An unknown kind of value."),
    };

    // One by one, so that a damaged count reserves no memory.
    private static IEnumerable<TEntry> Entries<TEntry>(BinaryReader reader, Func<TEntry> readEntry)
    {
        for (var left = reader.ReadInt32(); left > 0; left--)
            yield return readEntry();
    }
}
