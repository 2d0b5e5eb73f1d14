/*
 * Checks that the asset paths used for board objects lead to complete toys, and that a toy's
 * collider matches its mesh. Templates are loaded by folder and by single path, and AssertIsToy
 * then compares the components of each prototype.
 */
using Marrowfen.Art;

namespace Marrowfen.Game.Tests;

public sealed class BoardObjectsTests : EngineTest
{
    [Fact]
    public void Every_path_that_a_level_asks_for_gives_a_toy()
    {
        (string Folder, int Count)[] folders =
        [
            ("_Pack001", 40), ("_Pack002", 40), ("_Pack003", 40), ("PackChristmas", 12), ("Tutorial", 3),
            .. Enumerable.Range(1, 185).Select(pack => ($"Pack{pack:00}", 8)),
        ];

        foreach (var (folder, count) in folders)
        {
            var templates = Assets.LoadAll<Template>(folder);
            // Loading a folder must give the same templates as loading Tile_1 to the last one
            // singly, in number order; text order would put Tile_10 before Tile_2.
            Assert.Equal(Enumerable.Range(1, count).Select(number => Assets.Load<Template>($"{folder}/Tile_{number}")), templates);
            Assert.All(templates, template => AssertIsToy<BoxCollider>(template.Prototype));
        }
        Assert.All(["candy", "gem"], theme => AssertIsToy<ConvexCollider>(Assets.Load<Template>("Weekly/" + theme)!.Prototype));
    }

    [Fact]
    public void A_collider_lies_the_same_way_as_its_toy()
    {
        var pack = ObjectCatalogue.Packs[0];
        // The most elongated kind is chosen because a nearly square toy would hide a collider
        // turned by a quarter.
        var (index, tallest) = pack.Kinds.Index().MaxBy(kind => kind.Item.Picture.Size.Y / kind.Item.Picture.Size.X);

        // The largest coordinate on each axis, doubled, gives the full size of a mesh centred on
        // its origin.
        var reach = tallest.BuildMesh().Positions.Aggregate(Vector3.Max) * 2;
        var box = Assets.Load<Template>(pack.PathOf(index))!.Prototype.Require<BoxCollider>().Size;

        // The box may be up to a fifth smaller than the mesh but not larger. With X and Z swapped,
        // the short side would exceed 1.
        Assert.InRange(box.X / reach.X, 0.8f, 1);
        Assert.InRange(box.Z / reach.Z, 0.8f, 1);
    }

    /// <summary>
    /// Compares exact types in order, so an extra, missing or rearranged component fails as well.
    /// </summary>
    private static void AssertIsToy<TCollider>(Node toy) =>
        Assert.Equal([typeof(MeshView), typeof(Outline), typeof(ToyKind), typeof(TCollider)], toy.Components.Select(component => component.GetType()));
}
