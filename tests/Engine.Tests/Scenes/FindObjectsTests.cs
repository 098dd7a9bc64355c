/*
 * Checks that searching for one sealed component type gives the same result, in the same creation
 * order, as searching for the base type and filtering. Tags stand for the markers, so the expected
 * results can be written as plain names.
 */
namespace MergeArena.Engine.Tests.Scenes;

public sealed class FindObjectsTests
{
    private sealed class Marker : Component
    {
        public string Tag = "";
    }

    private sealed class Filler : Component
    {
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_search_for_a_sealed_kind_finds_what_a_search_of_every_component_finds_in_creation_order(bool afterManyWentAway)
    {
        using var host = TestHost.Start();
        var first = new SceneObject("first");
        Mark(first, "a");
        var hidden = new SceneObject("hidden");
        Mark(hidden, "hidden");
        hidden.SetActive(false);
        // Destroyed with no step so far, so the search must skip a marker whose removal is still
        // pending.
        Mark(new SceneObject("gone"), "gone").SceneObject.Destroy();
        Mark(new SceneObject("b"), "b");
        // Made last, on the first object: creation order, not the objects' order.
        Mark(first, "c");
        if (afterManyWentAway)
        {
            // Leaves 300 destroyed parts of another type behind the markers. The step removes
            // them, and "d" is made afterwards to show that newcomers still sort last.
            for (var i = 0; i < 300; i++) new SceneObject("filler").AddComponent<Filler>().SceneObject.Destroy();
            host.Step();
            Mark(new SceneObject("d"), "d");
        }

        var expected = afterManyWentAway ? new[] { "a", "b", "c", "d" } : new[] { "a", "b", "c" };
        Assert.Equal(expected, Tags(SceneManager.FindObjectsOfType<Marker>()));
        Assert.Equal(expected, Tags(SceneManager.FindObjectsOfType<Component>().OfType<Marker>()));
        // The hidden marker was made second, so it goes in after the first tag: a, hidden, b, c.
        Assert.Equal(expected.Take(1).Append("hidden").Concat(expected.Skip(1)), Tags(SceneManager.FindObjectsOfType<Marker>(includeInactive: true)));
    }

    private static Marker Mark(SceneObject obj, string tag) => obj.AddComponent<Marker>(m => m.Tag = tag);

    private static string[] Tags(IEnumerable<Marker> markers) => markers.Select(m => m.Tag).ToArray();
}
