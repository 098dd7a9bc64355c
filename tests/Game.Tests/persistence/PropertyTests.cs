/*
 * Checks the typed properties, which tie a key and a default to the running game's store, by
 * comparing what a property returns with what the store holds under the raw key. The properties
 * take no store argument, so every test starts a TestGame first and only then builds them. Some
 * tests write through a property and read the store, others seed the store and read through a
 * property. Together they pin the stored formats that existing saves depend on.
 */
using Brimel.PersistenceStorage;

namespace MergeArena.Game.Tests.persistence;

public sealed class PropertyTests
{
    [Fact]
    public void Properties_on_one_key_see_each_others_writes_and_reads_never_write()
    {
        using var game = TestGame.Start();
        var first = new IntProperty("levelTotal", 1);
        Assert.Equal(1, first.Value);
        // Reading must hand out the default without storing it, so the key is still absent here.
        Assert.False(game.Store.HasKey("levelTotal"));

        first.Set(5);
        // The second instance has a different default, 0, so a 5 can only have come from the store
        // through the shared key.
        Assert.Equal(5, new IntProperty("levelTotal", 0).Value);

        var counter = new IntProperty("counter", 0);
        // Increase starts from the default when nothing is stored, and a negative amount takes it
        // below zero: 0 + (-1) = -1.
        counter.Increase(-1);
        Assert.Equal(-1, counter.Value);
    }

    /// <summary>
    /// The default counts only while the key is absent. The rows with 2 and -1 have a true default
    /// and still expect false, so neither "non-zero" nor "fall back to the default" would pass.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    public void A_flag_is_true_only_for_a_stored_1(int? stored, bool defaultValue, bool expected)
    {
        using var game = TestGame.Start();
        if (stored is { } value)
        {
            game.Store.SetInt("flag", value);
            // This is the key the dynamic property below builds from the prefix "flag" and the
            // index 3.
            game.Store.SetInt("flag3", value);
        }

        Assert.Equal(expected, new BoolProperty("flag", defaultValue).Value);
        Assert.Equal(expected, new DynamicBoolProperty<int>("flag", defaultValue)[3]);
    }

    [Fact]
    public void A_flag_is_written_as_1_or_0()
    {
        using var game = TestGame.Start();
        var flag = new BoolProperty("flag", true);
        flag.Value = false;
        // The fallback -1 is neither 0 nor 1, so a key that was never written cannot pass for a
        // stored false.
        Assert.Equal(0, game.Store.GetInt("flag", -1));
        flag.Value = true;
        Assert.Equal(1, game.Store.GetInt("flag", -1));
    }

    [Theory]
    [InlineData(5_000_000_000L, "5000000000")]
    [InlineData(-5_000_000_000L, "-5000000000")]
    [InlineData(long.MaxValue, "9223372036854775807")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    [InlineData(0L, "0")]
    public void A_long_is_stored_as_plain_decimal_text_and_read_back_exactly(long value, string text)
    {
        using var game = TestGame.Start();
        var money = new LongProperty("money", 2);
        Assert.Equal(2, money.Value);

        money.Set(value);

        Assert.Equal(text, game.Store.GetString("money"));
        Assert.Equal(value, money.Value);
    }

    [Fact]
    public void A_long_increases_past_the_32_bit_range()
    {
        using var game = TestGame.Start();
        var money = new LongProperty("money", int.MaxValue);
        money.Increase(int.MaxValue);
        money.Increase(-1);
        // Both steps add up to 2147483647 + 2147483647 - 1 = 4294967293. The 2L makes the expected
        // value 64-bit arithmetic; with a plain 2 the constant would overflow and not compile.
        Assert.Equal(2L * int.MaxValue - 1, money.Value);
    }

    /// <summary>
    /// The rows include a leading space and a thousands separator, which a lenient number parser
    /// could accept, and a twenty-digit number beyond the range of long, which must give the
    /// default and not throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("12.5")]
    [InlineData("1,000")]
    [InlineData(" 7")]
    [InlineData("99999999999999999999")]
    public void A_long_whose_text_is_damaged_reads_its_default(string stored)
    {
        using var game = TestGame.Start();
        game.Store.SetString("money", stored);
        Assert.Equal(2, new LongProperty("money", 2).Value);
    }

    [Theory]
    [InlineData(3, "SkinUnlockedHelmet3")]
    [InlineData(12, "SkinUnlockedHelmet12")]
    [InlineData(-2, "SkinUnlockedHelmet-2")]
    public void A_dynamic_key_is_the_prefix_followed_by_the_index(int index, string key)
    {
        using var game = TestGame.Start();
        var skins = new DynamicBoolProperty<int>("SkinUnlockedHelmet", false);

        skins[index] = true;

        Assert.Equal(1, game.Store.GetInt(key, -1));
        Assert.True(skins[index]);
        Assert.False(skins[index + 1]);
        // Looking up the neighbouring index must not create its key either.
        Assert.False(game.Store.HasKey("SkinUnlockedHelmet" + (index + 1)));
    }

    [Fact]
    public void Dynamic_integers_and_texts_use_their_own_keys_and_a_null_index_the_prefix()
    {
        using var game = TestGame.Start();
        var levels = new DynamicIntProperty<int>("SlotUnitLevel", -1);
        // The unset slot counts from its default: -1 + 3 = 2.
        levels.Increase(4, 3);
        Assert.Equal(2, game.Store.GetInt("SlotUnitLevel4"));
        Assert.Equal(-1, levels[5]);

        var names = new DynamicStringProperty<string?>("Name_", "none");
        // A null index adds nothing to the prefix, so the key is "Name_" itself.
        names[null] = "bare";
        names["x"] = "ex";
        Assert.Equal("bare", game.Store.GetString("Name_"));
        Assert.Equal("ex", game.Store.GetString("Name_x"));
        Assert.Equal("none", names["y"]);
    }

    [Fact]
    public void Floats_and_texts_read_their_defaults_until_written()
    {
        using var game = TestGame.Start();
        var volume = new FloatProperty("volume", 0.5f);
        var mode = new StringProperty("mode", "every_3_level_complete");
        Assert.Equal(0.5f, volume.Value);
        Assert.Equal("every_3_level_complete", mode.Value);

        volume.Value = 0.25f;
        mode.Value = "";
        Assert.Equal(0.25f, game.Store.GetFloat("volume"));
        Assert.Equal("", mode.Value);
    }
}
