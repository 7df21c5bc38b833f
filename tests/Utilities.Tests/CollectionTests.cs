/*
 * Checks the collection helpers at their edges: short lists, repeated keys, values of the wrong
 * type and late subscribers. The tests are independent and mostly run several calls on one
 * collection, so the expected contents depend on the order of those calls.
 */
namespace Dodirov.Utilities.Tests;

public class CollectionTests
{
    [Fact]
    public void Only_the_lazy_shuffle_never_leaves_an_element_in_place()
    {
        var random = new Random(1);
        List<int> items = [1, 2, 3];

        // Of the six orders of three items, just these two move every item. The in-place shuffle
        // must show all six within 200 tries.
        Assert.Equal(["231", "312"], Orders(() => items.Shuffle()));
        Assert.Equal(6, Orders(InPlace).Count());

        static IEnumerable<string> Orders(Func<IEnumerable<int>> shuffle) =>
            Enumerable.Range(0, 200).Select(_ => string.Concat(shuffle())).Distinct().Order();

        List<int> InPlace()
        {
            // The in-place shuffle changes its list, so it gets a copy. The random source is
            // shared between tries, or each would give the same order.
            List<int> copy = [.. items];
            copy.Shuffle(random);
            return copy;
        }
    }

    [Fact]
    public void A_list_grows_shrinks_and_reorders()
    {
        List<int> list = [];
        var filler = 0;

        // Setting index 3 of an empty list first fills indexes 0 to 2 from the callback, giving 1,
        // 2 and 3.
        list.Set(3, 9, () => ++filler);
        Assert.Equal([1, 2, 3, 9], list);

        list.Move(0, 2);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Move(0, 4));
        Assert.Equal([2, 3, 1, 9], list);

        // Shrinking keeps the first two items, 2 and 3, and growing then appends the 7. A negative
        // size below empties the list.
        list.SetSize(2, 0);
        list.SetSize(3, 7);
        Assert.Equal([2, 3, 7], list);
        Assert.Equal(-1, list.Get(3, -1));

        list.SetSize(-1, 0);
        Assert.Empty(list);
        Assert.Equal(0, list.AsEnumerable().GetRandom(new Random(1)));
    }

    [Fact]
    public void A_list_of_pairs_acts_on_the_first_pair_with_a_key()
    {
        List<KeyValuePair<string, int>> pairs = [new("a", 1), new("a", 2)];

        // Replaces the first "a" and leaves the second, while the unknown "b" is appended. Remove
        // then takes the first "a" alone, so the pair with 2 remains.
        pairs.Set("a", 3);
        pairs.Set("b", 4);
        Assert.Equal(3, pairs.Get("a", 0));
        Assert.True(pairs.Remove("a"));
        Assert.False(pairs.Remove("c"));
        Assert.Equal([new("a", 2), new("b", 4)], pairs);
    }

    /// <summary>
    /// The result counts the items offered, not those that were new: just one "a" really joins the
    /// set.
    /// </summary>
    [Fact]
    public void Adding_to_a_set_counts_duplicates() => Assert.Equal(3, new HashSet<char> { 'b' }.AddRange("aab"));

    /// <summary>
    /// Fractions are cut toward zero, so -2.9 gives -2. Five billion doesn't fit an int and falls
    /// back to 7, yet is fine as a double. A stored null gives 0, unlike an absent key, which gives
    /// the fallback.
    /// </summary>
    [Theory]
    [InlineData(-2.9, -2, -2.9)]
    [InlineData("42", 42, 42)]
    [InlineData("many", 7, 7)]
    [InlineData(5_000_000_000, 7, 5e9)]
    [InlineData(null, 0, 0)]
    public void Loose_values_convert_or_fall_back(object? stored, int asInt, double asDouble)
    {
        var map = new Dictionary<string, object?> { ["key"] = stored };

        Assert.Equal((asInt, asDouble), (map.GetInt("key", 7), map.GetDouble("key", 7)));
        Assert.Equal((7, 7.0), (map.GetInt("absent", 7), map.GetDouble("absent", 7)));
    }

    [Fact]
    public void A_typed_look_up_accepts_no_value_only_for_an_object()
    {
        var map = new Dictionary<string, object?> { ["digits"] = "42", ["none"] = null };

        Assert.True(map.TryGetValue("digits", out int number) && number == 42);
        Assert.True(map.TryGetValue<string>("none", out _));
        Assert.False(map.TryGetValue<int>("none", out _));
    }

    [Fact]
    public void A_late_subscriber_hears_of_the_items_that_are_already_there()
    {
        ReactiveCollection<string> items = ["a", "b"];
        using var added = items.ObserveAddIncludingExisting().ToLiveList();
        using var removed = items.ObserveRemove().ToLiveList();

        items.Remove("a");
        items.Add("c");

        // The two existing items are replayed with their indexes. Removing "a" moves "b" to index
        // 0, so "c" is reported at 1.
        Assert.Equal([new(0, "a"), new(1, "b"), new(1, "c")], added);
        Assert.Equal([new(0, "a")], removed);
    }
}
