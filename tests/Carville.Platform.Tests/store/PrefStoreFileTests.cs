/*
 * Tests the store's files on disk: exact round trips, the two generations prefs.json and
 * prefs.json.prev, and recovery when either is damaged. Tests save with flush, or plant file
 * content by hand, then call Restart and read back what was loaded. Loading tries the current file
 * first, then the previous generation, and finally whatever entries can be read from a cut file.
 * Damaged files are renamed aside, and the error count in the shared Log shows how loudly that was
 * reported.
 */
using System.Text;

namespace Carville.Platform.Tests.Store;

public class PrefStoreFileTests : IDisposable
{
    readonly TempDataDir _dir = new();
    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Opening the same folder again stands in for a new process: values in memory are dropped
    /// without being saved, and the files are read afresh.
    /// </summary>
    void Restart() => PrefStore.Open(_dir.Path);

    [Fact]
    public void Every_kind_survives_a_restart_exactly()
    {
        Restart();
        PrefStore.writeInt("Coins", int.MaxValue);
        PrefStore.writeInt("neg", int.MinValue);
        PrefStore.writeFloat("MasterVolume", 0.1f);
        PrefStore.writeFloat("whole", 3f);
        PrefStore.writeFloat("tiny", float.Epsilon);
        PrefStore.writeFloat("nan", float.NaN);
        PrefStore.writeFloat("inf", float.NegativeInfinity);
        PrefStore.writeString("playerName", "Zoë \"the\" \\ racer\n日本");
        PrefStore.writeString("", "empty key");
        PrefStore.writeString("LastClaimed", "");
        var before = PrefStore.Snapshot();
        PrefStore.flush();
        Assert.False(PrefStore.HasUnsavedChanges);

        // Detaches the store from the folder first, so the snapshot compared below can only have
        // come from the file.
        PrefStore.UseMemoryOnly();
        Restart();
        Assert.Equal(before, PrefStore.Snapshot());
        // A whole float such as 3 must come back as Float; a format that dropped the kind could
        // return it as an Int.
        Assert.Equal(PrefKind.Float, PrefStore.Snapshot().Single(e => e.Key == "whole").Kind);
        Assert.Equal(0, TempDataDir.Errors());
    }

    [Fact]
    public void A_save_keeps_the_previous_generation_and_leaves_no_temporary_file()
    {
        Restart();
        PrefStore.writeInt("Coins", 1);
        PrefStore.flush();
        // The first save has no earlier file to keep, so no previous generation exists yet.
        Assert.False(File.Exists(_dir.Previous));
        PrefStore.writeInt("Coins", 2);
        PrefStore.flush();
        PrefStore.writeInt("Coins", 3);
        PrefStore.flush();

        Assert.Equal(new[] { "prefs.json", "prefs.json.prev" }, Directory.GetFiles(_dir.Path).Select(Path.GetFileName).Order());
        // After three saves the current file holds 3 and the previous one 2, so losing the current
        // file costs one save.
        File.Delete(_dir.Prefs);
        Restart();
        Assert.Equal(2, PrefStore.readInt("Coins"));
    }

    [Fact]
    public void Unsaved_writes_are_not_on_disk_until_a_durability_point()
    {
        Restart();
        PrefStore.writeInt("Coins", 50);
        Assert.True(PrefStore.HasUnsavedChanges);
        Restart(); // a kill before anything was saved
        Assert.False(PrefStore.hasKey("Coins"));
    }

    /// <summary>
    /// One bad entry condemns the whole file, even when it is valid JSON. "no marker" holds a
    /// readable 7 and is still refused, and 99999999999 is over the int limit of 2147483647. No row
    /// contains 120, so that value can only come from the previous generation.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "garbage", "\u0001\u0002 not json at all" },
        { "truncated", """{"carvillePrefs":1,"values":{"Coins":{"int":7},"sel""" },
        { "empty", "" },
        { "array", "[1,2,3]" },
        { "no marker", """{"values":{"Coins":{"int":7}}}""" },
        { "bare value", """{"carvillePrefs":1,"values":{"Coins":7}}""" },
        { "int too big", """{"carvillePrefs":1,"values":{"Coins":{"int":99999999999}}}""" },
        { "int with fraction", """{"carvillePrefs":1,"values":{"Coins":{"int":1.5}}}""" },
        { "text as int", """{"carvillePrefs":1,"values":{"Coins":{"int":"12"}}}""" },
        { "unknown kind", """{"carvillePrefs":1,"values":{"Coins":{"long":12}}}""" },
        { "two kinds", """{"carvillePrefs":1,"values":{"Coins":{"int":1,"text":"a"}}}""" },
        { "trailing", """{"carvillePrefs":1,"values":{}} {}""" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_set_aside_and_the_previous_generation_used(string what, string content)
    {
        Restart();
        PrefStore.writeInt("Coins", 120);
        PrefStore.flush();
        PrefStore.writeInt("Coins", 130);
        PrefStore.flush(); // prev holds 120, current 130
        File.WriteAllText(_dir.Prefs, content);
        Log.ClearRecent();

        Restart();

        Assert.True(PrefStore.readInt("Coins") == 120, $"{what}: expected the previous generation's 120 coins");
        // The damaged file is kept under another name with its content unchanged, not overwritten
        // by the recovery.
        var aside = Assert.Single(_dir.SetAside());
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(1, TempDataDir.Errors());
        Assert.Contains(Log.Snapshot(), l => l.Level == LogLevel.Error && l.Text.Contains("corrupt-"));
        // The recovered store is written back so the next start is clean.
        Assert.True(PrefStore.HasUnsavedChanges);
        PrefStore.flush();
        Log.ClearRecent();
        Restart();
        Assert.Equal(120, PrefStore.readInt("Coins"));
        Assert.Equal(0, TempDataDir.Errors());
    }

    [Fact]
    public void With_no_good_generation_the_readable_wallet_of_a_cut_file_is_kept()
    {
        // The text breaks off inside the third key, after two complete entries; those two are what
        // can be salvaged.
        File.WriteAllText(_dir.Prefs, """{"carvillePrefs":1,"values":{"Coins":{"int":4200},"selectedCar":{"int":3},"player""");
        File.WriteAllText(_dir.Previous, "{{{{");

        Restart();

        Assert.Equal(4200, PrefStore.readInt("Coins"));
        Assert.Equal(3, PrefStore.readInt("selectedCar"));
        // Both generations are bad and both are set aside, yet they share a single error, which
        // names the rescued coin count.
        Assert.Equal(2, _dir.SetAside().Length);
        var error = Assert.Single(Log.Snapshot(), l => l.Level == LogLevel.Error);
        Assert.Contains("4200", error.Text);
    }

    [Fact]
    public void Unreadable_bytes_in_texts_do_not_crash_the_load()
    {
        // The bytes 0xff and 0xfe never occur in valid UTF-8. The quote and three braces after
        // them close the JSON properly, so the text itself is the only damage, and no entry is
        // left to rescue.
        File.WriteAllBytes(_dir.Prefs, Encoding.UTF8.GetBytes("{\"carvillePrefs\":1,\"values\":{\"a\":{\"text\":\"").Concat(new byte[] { 0xff, 0xfe, (byte)'"', (byte)'}', (byte)'}', (byte)'}' }).ToArray());
        Restart();
        Assert.Empty(PrefStore.Snapshot());
        Assert.Equal(1, TempDataDir.Errors());
    }
}
