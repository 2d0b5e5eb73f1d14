using System.Text.Json.Nodes;

namespace RedeRirov.MissionPass;

/// <summary>Reads a configuration's JSON tree, in which any member may be missing or of the wrong kind.</summary>
internal static class ConfigTree
{
    public static JsonNode? Member(this JsonNode? node, string name) => (node as JsonObject)?[name];

    public static IEnumerable<string> Texts(this JsonArray array) => array.Select(element => element?.ToString() ?? "");

    /// <summary>The ladder's checkpoints in order; an element without one is skipped.</summary>
    public static IEnumerable<JsonNode> CheckPoints(this JsonNode? tree) =>
        (tree.Member(MissionPassConstant.KeyCheckPoints) as JsonArray ?? [])
            .Select(element => element.Member(MissionPassConstant.KeyCheckPoint))
            .OfType<JsonNode>();
}
