/*
 * Three typed overloads hand one shared builder the conversion from their value type to a JSON
 * node.
 */
using System.Text.Json.Nodes;

namespace SocialServices;

/// <summary>Turns maps into JSON objects, member by member in the map's order.</summary>
public static class JSONCommon
{
    public static JsonObject CreateNode(Dictionary<string, string> map) => CreateNode(map, text => text);

    /// <summary>
    /// The nodes themselves become children of the new object, so a node that already has a parent
    /// throws.
    /// </summary>
    public static JsonObject CreateNode(Dictionary<string, JsonNode> map) => CreateNode(map, node => node);

    public static JsonObject CreateNode(Dictionary<string, int> map) => CreateNode(map, number => number);

    private static JsonObject CreateNode<T>(Dictionary<string, T> map, Func<T, JsonNode?> toNode) =>
        new(map.Select(entry => KeyValuePair.Create(entry.Key, toNode(entry.Value))));
}
