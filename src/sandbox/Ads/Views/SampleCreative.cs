/*
 * Holds a fixed list of invented products and hands out one of them at random for an ad to show.
 */
namespace Marrowfen.Sandbox;

/// <summary>A made-up product for a sample ad to praise.</summary>
internal sealed record SampleCreative(string Name, string Slogan, Sprite Picture, Tone Tone)
{
    private static readonly SampleCreative[] All =
    [
        new("Comet Couriers", "Parcels at the speed of light", Icons.Rocket, Tone.Purple),
        new("Busy Bee Honey", "Sweetness, fresh from the hive", Icons.Bee, Tone.Orange),
        new("Toadstool Tea Room", "A cosy cup in the woods", Icons.Mushroom, Tone.Teal),
        new("Upsy Balloons", "Give your party a lift", Icons.Balloon, Tone.Blue),
    ];

    /// <summary>
    /// Next excludes its upper bound, so with four entries the index runs from 0 to 3, and an added
    /// entry joins the draw by itself.
    /// </summary>
    public static SampleCreative Pick(Random chance) => All[chance.Next(All.Length)];
}
