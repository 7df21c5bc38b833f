/*
 * Checks that Prefs joins nested prefixes and the key with dots, and that it remembers a default
 * without storing it.
 */
namespace Dodirov.Utilities.Tests;

public class PrefsTests
{
    [Fact]
    public void Values_are_stored_under_the_prefixes_and_read_by_the_next_store()
    {
        using var engine = new TestEngine();
        var child = new Prefs("Child", new Prefs("Root"));

        child.SetBool("Open", true);
        child.SetVector3("Scroll", new(1, 2, 3));

        // A bool is kept as the integer 1 under the suffix .b, and a vector's y as a float under
        // .y.
        Assert.Equal(1, StoredSettings.GetInt("Root.Child.Open.b"));
        Assert.Equal(2, StoredSettings.GetFloat("Root.Child.Scroll.y"));
        Assert.Equal(new(1, 2, 3), new Prefs("Root.Child").GetVector3("Scroll"));
    }

    [Fact]
    public void The_first_default_stays_until_the_key_is_written_or_deleted()
    {
        using var engine = new TestEngine();
        var prefs = new Prefs("Menu");

        Assert.Equal((5, 5), (prefs.GetInt("n", 5), prefs.GetInt("n", 7)));
        // Five equals the remembered default, so nothing is written.
        prefs.SetInt("n", 5);
        Assert.False(prefs.HasKey("n"));

        prefs.SetInt("n", 6);
        Assert.True(prefs.HasKey("n"));

        prefs.DeleteKey("n");
        Assert.Equal(9, prefs.GetInt("n", 9));
    }
}
