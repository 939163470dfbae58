/*
 * Pins down how PrefStore treats keys, kinds and defaults, with no files involved. Both the
 * constructor and Dispose switch the static store to memory only, so each test starts empty and no
 * folder stays attached for the next one. The rule running through the tests is that each key
 * holds one value of one kind, and a reader asking for a different kind gets its own default, with
 * no conversion. Bools are the special case, being stored as ints.
 */
namespace Carville.Platform.Tests.Store;

public class PrefStoreKindsTests : IDisposable
{
    public PrefStoreKindsTests() => PrefStore.UseMemoryOnly();
    public void Dispose() => PrefStore.UseMemoryOnly();

    [Fact]
    public void New_install_reads_the_callers_defaults()
    {
        // Wallet, car, character, music and sound on, graphics high, arrow controls: all 0.
        foreach (var key in new[] { "Coins", "selectedCar", "selectedCharacter", "myMusic", "mySound", "myGraphics", "myController" })
            Assert.Equal(0, PrefStore.readInt(key));
        Assert.Equal(1, PrefStore.readInt("QualityLevel", 1));
        Assert.Equal(1f, PrefStore.readFloat("MasterVolume", 1f));
        Assert.Equal("", PrefStore.readString("fakeScene"));
        Assert.Equal("Player-You", PrefStore.readString("playerName", "Player-You"));
        Assert.True(PrefStore.readBool("Bots", true));
        // Reading with a default must not store it; the key is still absent after the reads above.
        Assert.False(PrefStore.hasKey("Coins"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(-1, false)]
    public void Only_a_stored_one_reads_as_true(int stored, bool expected)
    {
        PrefStore.writeInt("Multiplayer", stored);
        // Passes the opposite of the expected result as the default, so falling back to it would
        // fail. For a stored 5 the default is true and the answer must still be false.
        Assert.Equal(expected, PrefStore.readBool("Multiplayer", !expected));
    }

    [Fact]
    public void Bools_round_trip_as_ints_and_other_kinds_read_as_the_default()
    {
        Assert.True(PrefStore.writeBool("PP", true));
        Assert.True(PrefStore.readBool("PP", false));
        Assert.Equal(1, PrefStore.readInt("PP"));
        PrefStore.writeBool("PP", false);
        Assert.Equal(0, PrefStore.readInt("PP"));

        // Neither the float 1 nor the text "1" counts as a stored int 1. The two reads use
        // opposite defaults and each gets its own back, which shows that the stored value was
        // ignored.
        PrefStore.writeFloat("Shadows", 1f);
        Assert.True(PrefStore.readBool("Shadows", true));
        PrefStore.writeString("Shadows", "1");
        Assert.False(PrefStore.readBool("Shadows", false));
    }

    [Fact]
    public void A_flag_holding_one_is_not_a_yes_for_readers_testing_for_five()
    {
        // Ints come back exactly as written. A flag stored as 1, which is also what writeBool
        // stores for true, does not satisfy a reader that compares with 5.
        PrefStore.writeInt("unlockCar" + 2, 1);
        PrefStore.writeInt("unlockCar" + 3, 5);
        Assert.NotEqual(5, PrefStore.readInt("unlockCar2"));
        Assert.Equal(5, PrefStore.readInt("unlockCar3"));
    }

    [Fact]
    public void Writing_another_kind_replaces_the_value_and_its_kind()
    {
        PrefStore.writeInt("x", 7);
        PrefStore.writeString("x", "seven");
        // The text write discarded the 7, so an int read finds neither the old number nor a parsed
        // text, only the default: 0 when omitted, or the -1 passed in.
        Assert.Equal(0, PrefStore.readInt("x"));
        Assert.Equal(-1, PrefStore.readInt("x", -1));
        Assert.Equal("seven", PrefStore.readString("x"));
        PrefStore.writeFloat("x", 7.5f);
        Assert.Equal("", PrefStore.readString("x"));
        Assert.Equal(7.5f, PrefStore.readFloat("x"));
        // Three writes of three kinds leave one entry, so kinds do not have separate slots under
        // the same key.
        var entry = Assert.Single(PrefStore.Snapshot());
        Assert.Equal(new PrefEntry("x", PrefKind.Float, 7.5f), entry);
    }

    [Fact]
    public void Keys_are_case_sensitive_and_delete_is_quiet_for_absent_keys()
    {
        PrefStore.writeInt("Coins", 10);
        Assert.False(PrefStore.hasKey("coins"));
        // Passes simply by not throwing.
        PrefStore.deleteKey("nothing-here");
        PrefStore.deleteKey("Coins");
        Assert.False(PrefStore.hasKey("Coins"));
        Assert.Equal(0, PrefStore.readInt("Coins"));
    }

    [Fact]
    public void DeleteAll_wipes_the_wallet_and_every_setting()
    {
        PrefStore.writeInt("Coins", 900);
        PrefStore.writeFloat("MasterVolume", 0.3f);
        PrefStore.writeString("playerName", "Ann");
        PrefStore.deleteAll();
        Assert.Empty(PrefStore.Snapshot());
        Assert.False(PrefStore.hasKey("Coins"));
        Assert.Equal(0, PrefStore.readInt("Coins"));
        // After the wipe readers get their own defaults again, so the volume reads as 1 and not as
        // the erased 0.3.
        Assert.Equal(1f, PrefStore.readFloat("MasterVolume", 1f));
    }

    [Fact]
    public void Snapshot_lists_every_key_in_order_with_its_kind()
    {
        PrefStore.writeString("b", "text");
        PrefStore.writeInt("a", 3);
        PrefStore.writeFloat("C", 0.5f);
        // Order is by character code, not by insertion or alphabet: 'C' is 67, 'a' is 97 and 'b'
        // is 98, so the upper-case key comes first although it was written last.
        Assert.Equal(
            new[] { new PrefEntry("C", PrefKind.Float, 0.5f), new PrefEntry("a", PrefKind.Int, 3), new PrefEntry("b", PrefKind.Text, "text") },
            PrefStore.Snapshot());
    }
}
