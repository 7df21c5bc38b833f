/*
 * Exercises ConfigService and RemoteConfigService against a test engine with its own catalogue,
 * disk and log. A section's values come from its defaults, then the shipped JSON asset, then an
 * edited copy in the persistent folder, and remote features are applied by a service of their own.
 * Most tests save an edit or plant something at the copy's path, call Load, which reads everything
 * into a fresh Tuning, and judge by its values, the log and what is left on disk. Handlers on the
 * disk's Operating event throw to play a system that refuses an operation.
 */
using Dodirov.Utilities;

namespace Dodirov.Core.Tests;

public sealed class ConfigTests : IDisposable
{
    /// <summary>
    /// Must match this class's namespace and name, since a $type case below builds the name of the
    /// nested Box from it; after a rename that case would point at no type.
    /// </summary>
    private const string Own = "Dodirov.Core.Tests.ConfigTests";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so engine, disk, log and remote
    /// features start afresh and Dispose ends them.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly FakeRemoteConfig _remote = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void TheAssetReplacesWhatItNamesAndLeavesTheRest()
    {
        // Steps defaults to 1 and 2, so a lone 7 shows that a list is replaced and not appended
        // to. A null for Names counts as not named, and the icon's text is split at the colon into
        // key and sprite.
        var tuning = Load("""{"Steps":[7],"Icon":"art/icons:swap","Names":null}""");

        Assert.Equal([7], tuning.Steps);
        Assert.Equal(["default"], tuning.Names);
        Assert.Equal((new AssetReference("art/icons", "swap"), 1, 1), (tuning.Icon, tuning.Count, tuning.Loads));
    }

    [Fact]
    public void ASectionWithoutAnAssetKeepsItsDefaults()
    {
        // The loaded hook runs even when there is no asset, so a section can rely on it to finish
        // its setup.
        Assert.Equal(1, Load(null).Loads);
        Assert.Contains(_engine.Log, entry => entry.Message.StartsWith("Can't load FineTuning.json"));
    }

    /// <summary>
    /// The word s3cret is planted wherever a parser's message might quote the text. 1e308 fits a
    /// double but not a float, and the case with trailing text is whole JSON followed by something
    /// more.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"Text":"s3cret","Count":"s3cret"}""")]
    [InlineData("""{"Text":"s3cret" """)]
    [InlineData("""{"Text":"s3cret"} s3cret""")]
    [InlineData("""{"Anything":{"$type":"System.Text.StringBuilder, System.Runtime"}}""")]
    [InlineData($$$"""{"Anything":{"$type":"{{{Own}}}+Box`1[[System.Text.StringBuilder]]"}}""")]
    [InlineData("""{"Driver":{"$type":"Dodirov.Core.HintInfo, Framework"}}""")]
    [InlineData("""{"Speed":1e308,"Text":"s3cret"}""")]
    [InlineData("""{"Speed":NaN,"Text":"s3cret"}""")]
    [InlineData("""{"Speed":-Infinity,"Text":"s3cret"}""")]
    [InlineData("""{"Speed":"Infinity","Text":"s3cret"}""")]
    [InlineData("""{"Text":"s3cret","Names":["a",1e308]}""")]
    [InlineData("""{"Text":true}""")]
    public void WrongJsonIsReportedByItsPlaceWithoutItsText(string text)
    {
        var tuning = Load(text);

        _engine.ExpectError("Can't load config FineTuning.json: wrong json\nline ");
        Assert.DoesNotContain(_engine.Log, entry => entry.Message.Contains("s3cret"));
        // The hook still ran once after the failure, and neither $type case left an object behind.
        Assert.Equal((1, null, null), (tuning.Loads, tuning.Anything, tuning.Driver));
    }

    /// <summary>
    /// The copy holds 9 and the asset 2, so the count alone tells which of them was read.
    /// </summary>
    [Theory]
    [InlineData("Development", false, 9)]
    [InlineData("Development", true, 2)]
    [InlineData("Release", false, 2)]
    public void OnlyADevelopmentBuildOnADeviceReadsTheEditedCopy(string build, bool isEditor, int expected)
    {
        _engine.Catalogue.AddText(BuildInfo.ResourceName, $$"""{"BUILD_TYPE":"{{build}}"}""");
        _engine.Host.Facts = _engine.Host.Facts with { IsEditor = isEditor };
        new ConfigService([new Tuning { Count = 9 }]).SaveCurrentConfigOnDevice();

        Assert.Equal(expected, Load("""{"Count":2}""").Count);
    }

    [Fact]
    public void AnEditedCopyKeepsSubclassesUntilItIsDeletedOrBroken()
    {
        // Driver is declared as the base AnalyticsDriverConfig, so the copy has to record the real
        // type for a FlurryConfig to come back with its key.
        var edited = new ConfigService([new Tuning { Driver = new FlurryConfig { IosApiKey = "key" } }]);
        edited.SaveCurrentConfigOnDevice();
        Assert.Equal("key", Assert.IsType<FlurryConfig>(Load("{}").Driver).IosApiKey);

        File.WriteAllText(Path.Combine(ConfigService.PathInPersistentData, "FineTuning.json"), "{\"Text\":s3cret");
        // The broken copy is dropped as a whole and the asset's 2 is used; the load also moves the
        // file to the .bad name checked below.
        Assert.Equal(2, Load("""{"Count":2}""").Count);
        var warning = Assert.Single(_engine.Log, entry => entry.Message.StartsWith("The edited config in"));
        Assert.Contains("FineTuning.json holds what can't be read: wrong json at line 1, position", warning.Message);
        Assert.DoesNotContain("s3cret", warning.Message);
        var keptAside = Path.Combine(ConfigService.PathInPersistentData, "FineTuning.json.bad");
        // The text is kept to the letter, so a damaged edit can still be looked into.
        Assert.Equal("{\"Text\":s3cret", File.ReadAllText(keptAside));

        // The broken file has left the name free, so this save writes a sound copy again, and its
        // deletion is what the last assertion sees.
        edited.SaveCurrentConfigOnDevice();
        edited.DeleteConfigsFromPersistentData();
        Assert.Null(Load("{}").Driver);
    }

    [Fact]
    public void AFolderAtAnEditedCopysNameIsKeptAsideSoThatTheNextEditIsSaved()
    {
        var copy = Path.Combine(ConfigService.PathInPersistentData, "FineTuning.json");
        NoFile.Put(copy, NoFile.Kind.Folder);

        Assert.Equal(2, Load("""{"Count":2}""").Count);
        new ConfigService([new Tuning { Count = 9 }]).SaveCurrentConfigOnDevice();

        Assert.Contains(_engine.Log, entry => entry.Message.Contains($"{copy} is a folder, not a file"));
        // The folder is moved whole, with the file that was in it.
        Assert.True(File.Exists(Path.Combine(copy + ".bad", "inside.txt")));
        // The asset is now an empty object, which would leave Count at its default of 1, so 9 can
        // only come from the saved copy.
        Assert.Equal(9, Load("{}").Count);
    }

    /// <summary>
    /// What stands at the edited copies' folder, or at their version's, and is no folder, or is a link, is set aside unfollowed
    /// as it is passed over, and the next edit is saved; the same goes for one that was put there while the game ran.
    /// </summary>
    [Theory]
    [InlineData("Configs", NoFile.Kind.Gibibyte, "Configs is no folder.")]
    [InlineData("Configs", NoFile.Kind.DanglingLink, "Configs (a link to {0}.gone) is a link")]
    [InlineData("Configs/{1}", NoFile.Kind.Pipe, "Configs/{1} is no folder.")]
    [InlineData("Configs/{1}", NoFile.Kind.LinkLoop, "Configs/{1} (a link to {0}) is a link")]
    public void WhatIsNoFolderInPlaceOfTheEditedCopiesIsSetAsideAndTheNextEditIsSaved(
        string name,
        NoFile.Kind kind,
        string problem
    )
    {
        // Both texts share the arguments' places: {1} is the version, while {0} is the path, which
        // is not known yet here and which no name uses.
        var path = Path.Combine(Application.DataFolder, string.Format(name, "", Application.Version));
        NoFile.Put(path, kind);

        Assert.Equal(2, Load("""{"Count":2}""").Count);

        var named = Path.Combine(Application.DataFolder, string.Format(problem, path, Application.Version));
        Assert.Contains(
            _engine.Log,
            entry =>
                entry.Message.Contains(named)
                && entry.Message.EndsWith($"It is kept aside as {path}.bad. The shipped ones are used.")
        );
        // Passing over the obstacle must not turn its parent into something else: what holds the
        // .bad entry is still a real folder.
        Assert.Equal(EntryKind.Folder, Disk.Current.KindOf(Path.GetDirectoryName(path + SafeFile.DamagedEnding)!));
        // Any kind but None will do, since what was set aside is a file, a link or a pipe
        // depending on the case.
        Assert.NotEqual(EntryKind.None, Disk.Current.KindOf(path + SafeFile.DamagedEnding));
        new ConfigService([new Tuning { Count = 9 }]).SaveCurrentConfigOnDevice();
        Assert.Equal(9, Load("{}").Count);

        // No load comes between this obstacle and the save, so the save itself has to notice it.
        // The first one still holds the .bad name, hence .2.bad, and the message ends there, as no
        // shipped values are used in a save.
        NoFile.Put(path, kind);
        new ConfigService([new Tuning { Count = 8 }]).SaveCurrentConfigOnDevice();
        Assert.Contains(_engine.Log, entry => entry.Message.EndsWith($"It is kept aside as {path}.2.bad."));
        Assert.Equal(8, Load("{}").Count);
    }

    /// <summary>A section that can't be written as text is the program's fault: the save fails as one, and blames no disk.</summary>
    [Fact]
    public void AnEditThatCantBeWrittenAsTextFailsAsTheFaultItIs()
    {
        // The getter's exception reaches the caller wrapped in Newtonsoft's JsonException, unlike
        // a disk's refusal, which is logged and not thrown.
        var failure = Record.Exception(() => new ConfigService([new Unwritable()]).SaveCurrentConfigOnDevice());

        Assert.IsAssignableFrom<Newtonsoft.Json.JsonException>(failure);
        Assert.DoesNotContain(_engine.Log, entry => entry.Message.StartsWith("Can't save"));
        // The failure must leave no empty or half-written copy, which the next load would take for
        // a damaged one.
        Assert.False(Path.Exists(Path.Combine(ConfigService.PathInPersistentData, "Unwritable.json")));
    }

    /// <summary>An edit that the disk refuses to save says why.</summary>
    [Fact]
    public void AnEditThatCantBeSavedSaysWhy()
    {
        // With no room left the save returns normally and the reason is in the log, where
        // ExpectError looks for it.
        _engine.Host.Disk.FreeBytes = 0;
        new ConfigService([new Tuning()]).SaveCurrentConfigOnDevice();

        var copy = Path.Combine(ConfigService.PathInPersistentData, "FineTuning.json");
        _engine.ExpectError($"Can't save config Fine Tuning to {copy}: No space left on device");
    }

    /// <summary>A link at an edited copy's name that leads to nothing now may lead to it again: it is passed over and left.</summary>
    [Fact]
    public void AnEditedCopyBehindALinkToNothingIsPassedOverAndLeftAsItIs()
    {
        var copy = Path.Combine(ConfigService.PathInPersistentData, "FineTuning.json");
        NoFile.Put(copy, NoFile.Kind.DanglingLink);

        Assert.Equal(2, Load("""{"Count":2}""").Count);

        Assert.Contains(
            _engine.Log,
            entry =>
                entry.Message.StartsWith($"The edited config in {copy} can't be read: {copy} (a link to {copy}.gone)")
        );
        // Null stands for the link, which has no text to compare; the helper checks where it leads
        // instead.
        SaveOverWhatWasLeft(copy, expected: null);
        Assert.Equal(copy + ".gone", new FileInfo(copy).LinkTarget);
        Assert.False(Path.Exists(copy + SafeFile.DamagedEnding));
    }

    /// <summary>An edited copy that the system refuses to show is passed over, and left as it is: it is not damaged.</summary>
    [Theory]
    [InlineData(DiskOperation.Look, "FineTuning.json")]
    [InlineData(DiskOperation.Read, "FineTuning.json")]
    [InlineData(DiskOperation.Look, "")]
    public void AnEditedCopyThatTheSystemRefusesToShowIsPassedOverAndLeftAsItIs(DiskOperation refused, string name)
    {
        var copy = Path.Combine(ConfigService.PathInPersistentData, "FineTuning.json");
        // A blank name leaves the folder itself, so the third case refuses a look at the folder
        // and not at the copy in it.
        var at = Path.Combine(ConfigService.PathInPersistentData, name);
        Directory.CreateDirectory(ConfigService.PathInPersistentData);
        File.WriteAllText(copy, """{"Count":3}""");
        // Separators are trimmed on both sides, since the same folder may be given with a closing
        // one or without.
        _engine.Host.Disk.Operating += action =>
        {
            if (
                action.Operation == refused
                && Path.TrimEndingDirectorySeparator(action.Path) == Path.TrimEndingDirectorySeparator(at)
            )
                throw TestDisk.Denied(action.Path);
        };

        Assert.Equal(2, Load("""{"Count":2}""").Count);

        Assert.Contains(
            _engine.Log,
            entry => entry.Message.Contains("denied") && entry.Message.Contains("The shipped one")
        );
        // Count would be 3 had the copy been read; the text is unchanged, and no .bad entry
        // appears, because a refusal says nothing about the content.
        Assert.Equal("""{"Count":3}""", File.ReadAllText(copy));
        Assert.False(Path.Exists(copy + SafeFile.DamagedEnding));
        // The error names whatever could not be looked at, which is the folder in the blank case
        // and the copy in the others.
        SaveOverWhatWasLeft(name == "" ? ConfigService.PathInPersistentData : copy, expected: """{"Count":3}""");
    }

    /// <summary>An edit is not saved over what could not be read, which it would lose: the save fails, saying why.</summary>
    private void SaveOverWhatWasLeft(string left, string? expected)
    {
        var copy = Path.Combine(ConfigService.PathInPersistentData, "FineTuning.json");
        new ConfigService([new Tuning { Count = 9 }]).SaveCurrentConfigOnDevice();

        // The path in the message is the obstacle's, so a caller passes the folder if that was
        // refused. What follows the colon is the system's own reason and is left unchecked.
        _engine.ExpectError($"{left} is not saved over, since it could not be read: ");
        if (expected is null)
            Assert.Equal(copy + ".gone", new FileInfo(copy).LinkTarget);
        else
            Assert.Equal(expected, File.ReadAllText(copy));
    }

    /// <summary>
    /// Each copy sets Count to 3 beside its other number, so a count of 2 afterwards shows that one
    /// bad number drops the whole copy. -1e39 is a fine double but lies beyond a float's range of
    /// about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("""{"Count":3,"Delay":2147483648}""", "its Delay of 2147483648 lies outside 0 to 5")]
    [InlineData("""{"Count":3,"Delay":NaN}""", "wrong json at line 1, position")]
    [InlineData("""{"Count":3,"Speed":-1e39}""", "wrong json at line 1, position")]
    [InlineData("""{"Count":3,"Speed":Infinity}""", "wrong json at line 1, position")]
    [InlineData("""{"Count":3,"Speed":"NaN"}""", "wrong json at line 1, position")]
    [InlineData("""{"Count":3,"Delay":9}""", null)]
    public void AnEditedCopyWithANumberThatNoEditorWroteIsPassedOver(string copy, string? problem)
    {
        Directory.CreateDirectory(ConfigService.PathInPersistentData);
        File.WriteAllText(Path.Combine(ConfigService.PathInPersistentData, "FineTuning.json"), copy);

        // The shipped value may lie outside the range, and a copy may keep it.
        var tuning = Load("""{"Count":2,"Delay":9}""");

        var warnings = _engine.Log.Where(entry => entry.Message.StartsWith("The edited config in")).ToList();
        if (problem is null)
        {
            Assert.Empty(warnings);
            Assert.Equal(3, tuning.Count);
            return;
        }
        Assert.Contains($"FineTuning.json holds what can't be read: {problem}", Assert.Single(warnings).Message);
        // All three values are those without the copy: 2 and 9 from the asset, and 0 for Speed,
        // which the asset doesn't name.
        Assert.Equal((2, 9f, 0f), (tuning.Count, tuning.Delay, tuning.Speed));
        Assert.Equal(copy, File.ReadAllText(Path.Combine(ConfigService.PathInPersistentData, "FineTuning.json.bad")));
    }

    /// <summary>
    /// The asset ships shift and swap. The first copy lacks shift; the second has one, but with a
    /// ValueType that the shipped record doesn't state, and is turned down alike. The third passes:
    /// a copy may reorder currencies, change a default and add one.
    /// </summary>
    [Theory]
    [InlineData("""[{"Name":"swap"}]""", "no currency settings for the currency 'shift'")]
    [InlineData(
        """[{"Name":"shift","ValueType":1},null,{"Name":"swap"}]""",
        "no currency settings for the currency 'shift'"
    )]
    [InlineData("""[{"Name":"swap"},{"Name":"shift","Default":5},{"Name":"coins"}]""", null)]
    public void AnEditedCommonCopyKeepsEveryCurrencyThatShips(string currencies, string? problem)
    {
        _engine.Catalogue.AddText(
            "Configs/Common.json",
            """{"Currencies":[{"Name":"shift","Default":3},{"Name":"swap"}]}"""
        );
        Directory.CreateDirectory(ConfigService.PathInPersistentData);
        File.WriteAllText(
            Path.Combine(ConfigService.PathInPersistentData, "Common.json"),
            $$"""{"GdprDelay":2,"Currencies":{{currencies}}}"""
        );
        var common = new CommonConfig();
        _engine.Await(new ConfigService([common]).Load());

        var warnings = _engine.Log.Where(entry => entry.Message.StartsWith("The edited config in")).ToList();
        if (problem is null)
        {
            Assert.Empty(warnings);
            // Three currencies and not five: the copy's list takes the place of the shipped one.
            Assert.Equal(
                (2f, 5, 3),
                (common.GdprDelay, common.GetCurrencySettings("shift")!.Default, common.Currencies.Count)
            );
            return;
        }
        Assert.Contains($"Common.json holds what can't be read: it has {problem}", Assert.Single(warnings).Message);
        // The copy's GdprDelay of 2 is sound in itself but goes with the rest; 0.5 is the
        // section's own default, as the asset doesn't name it.
        Assert.Equal((0.5f, 3), (common.GdprDelay, common.GetCurrencySettings("shift")!.Default));
    }

    [Fact]
    public void TheDebugEntryKeepsAnEditOnTheDeviceUntilItIsReset()
    {
        var (service, prefs) = (new ConfigService([new Tuning()]), new Prefs("Test"));
        List<DebugEntryResult> results = [];
        // Draw returns a result on each pass, so all are gathered and the test asks whether a
        // restart was among them.
        _engine.AddGui(() => results.Add(service.Draw(prefs)));

        _engine.ClickGui("Fine Tuning");
        // Unfolding the section is no edit, so nothing may be on the disk yet.
        Assert.False(Directory.Exists(ConfigService.PathInPersistentData));
        _engine.TypeInGui("Text", "edited");
        // Load builds its own service and section, so the text can only have come through the file
        // that typing wrote.
        Assert.Equal("edited", Load("{}").Text);

        // A reset that the disk refuses says so, and restarts nothing, which would read the edit again.
        var isRefused = true;
        _engine.Host.Disk.Operating += action =>
        {
            if (isRefused && action.Operation == DiskOperation.Delete)
                throw TestDisk.Denied(action.Path);
        };
        _engine.ClickGui("ResetCurrentConfigToDefault");
        _engine.ExpectError("Can't remove the edited configs");
        Assert.DoesNotContain(DebugEntryResult.Restart, results);
        Assert.Equal("edited", Load("{}").Text);

        // The handler reads this captured variable at every operation, so clearing it lets the
        // deletion through without unhooking anything.
        isRefused = false;
        _engine.ClickGui("ResetCurrentConfigToDefault");
        Assert.Contains(DebugEntryResult.Restart, results);
        Assert.Null(Load("{}").Text);
    }

    /// <summary>A reset deletes this version's copies, and never what was kept aside among them.</summary>
    [Fact]
    public void AResetDeletesTheEditedCopiesAndKeepsWhatWasSetAside()
    {
        var service = new ConfigService([new Tuning { Count = 9 }]);
        service.SaveCurrentConfigOnDevice();
        var copy = Path.Combine(ConfigService.PathInPersistentData, "FineTuning.json");
        File.WriteAllText(copy, "{\"Count\":");
        // Called for its side effect: the load finds broken text and moves it to .bad. The next
        // one does the same with the folder, which becomes .2.bad because the first name is taken.
        Load("{}");
        NoFile.Put(copy, NoFile.Kind.Folder);
        Load("{}");
        // With the name free again, this puts a sound copy among the things set aside, for the
        // reset to delete.
        service.SaveCurrentConfigOnDevice();

        service.DeleteConfigsFromPersistentData();

        Assert.Equal(1, Load("{}").Count);
        Assert.Equal("{\"Count\":", File.ReadAllText(copy + ".bad"));
        Assert.True(File.Exists(Path.Combine(copy + ".2.bad", "inside.txt")));
        Assert.False(Path.Exists(copy));
    }

    /// <summary>
    /// A reset deletes the copies alone, each looked at by its rule: a folder put among them, with what was kept aside in it,
    /// stays whole, and so does their folder then. One that was left unread refuses the reset, which then deletes nothing.
    /// </summary>
    [Fact]
    public void AResetDeletesNothingButTheCopiesAndNoneWhereOneIsLeft()
    {
        var service = new ConfigService([new Tuning { Count = 9 }]);
        service.SaveCurrentConfigOnDevice();
        var folder = ConfigService.PathInPersistentData;
        // Other.json belongs to no section of this service, yet the reset must look at it too
        // before it deletes anything.
        var (copy, left) = (Path.Combine(folder, "FineTuning.json"), Path.Combine(folder, "Other.json"));
        Directory.CreateDirectory(Path.Combine(folder, "notes", "kept.bad"));
        NoFile.Put(left, NoFile.Kind.DanglingLink);

        // A refused reset throws to its caller, whereas a refused save logs. The copy that still
        // exists below shows that the check of all entries comes before the first deletion.
        var refusal = Assert.IsType<IOException>(Record.Exception(service.DeleteConfigsFromPersistentData));
        Assert.StartsWith($"{left} is not saved over, since it could not be read: ", refusal.Message);
        Assert.True(File.Exists(copy));

        // Deletes the link itself, after which nothing is left that could not be read.
        File.Delete(left);
        service.DeleteConfigsFromPersistentData();
        // The copy is gone but the folder stays, as it still holds notes.
        Assert.Equal(["notes"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
        Assert.True(Directory.Exists(Path.Combine(folder, "notes", "kept.bad")));
    }

    /// <summary>
    /// What stands at a copy's name and is none, which the reset sets aside by the rule, stays where it stood if it can't be
    /// kept aside: the reset deletes copies alone.
    /// </summary>
    [Fact]
    public void AResetDeletesNothingAtACopysNameThatCantBeKeptAside()
    {
        var service = new ConfigService([new Tuning { Count = 9 }]);
        service.SaveCurrentConfigOnDevice();
        var copy = Path.Combine(ConfigService.PathInPersistentData, "FineTuning.json");
        // An empty file is no readable copy, so the reset tries to move it aside, and the handler
        // below refuses just that move.
        File.WriteAllText(copy, "");
        _engine.Host.Disk.Operating += action =>
        {
            if (action is { Operation: DiskOperation.Move } && action.Path == copy)
                throw TestDisk.Denied(action.Path);
        };

        // Returns without throwing: failing to set something aside is no reason to refuse the
        // reset, nor to delete the thing instead.
        service.DeleteConfigsFromPersistentData();

        Assert.Equal("", File.ReadAllText(copy));
        Assert.False(Path.Exists(copy + SafeFile.DamagedEnding));
    }

    /// <summary>A folder of copies that the system won't show refuses the reset, which deletes nothing and says why.</summary>
    [Fact]
    public void AResetOfCopiesInAFolderThatCantBeLookedAtIsRefused()
    {
        var service = new ConfigService([new Tuning { Count = 9 }]);
        service.SaveCurrentConfigOnDevice();
        var folder = ConfigService.PathInPersistentData;
        // A folder that can't be looked at might hold copies that were left unread, so the reset
        // may not take it for an empty one.
        _engine.Host.Disk.Operating += action =>
        {
            if (action is { Operation: DiskOperation.Look } && action.Path == folder)
                throw TestDisk.Denied(action.Path);
        };

        var refusal = Assert.IsType<IOException>(Record.Exception(service.DeleteConfigsFromPersistentData));

        Assert.StartsWith($"{folder} is not saved over, since it could not be read: ", refusal.Message);
        Assert.True(File.Exists(Path.Combine(folder, "FineTuning.json")));
    }

    /// <summary>A lack of memory as a copy is read tells nothing of the copy, which is neither set aside nor passed over.</summary>
    [Fact]
    public void AnEditedCopyReadWithoutMemoryEnoughIsLeftWhereItIs()
    {
        // The asset leaves Size out, so the setter that throws is reached through the copy alone.
        _engine.Catalogue.AddText("Configs/Starved.json", "{}");
        var copy = Path.Combine(ConfigService.PathInPersistentData, "Starved.json");
        Directory.CreateDirectory(ConfigService.PathInPersistentData);
        File.WriteAllText(copy, """{"Size":1}""");

        var service = new ConfigService([new Starved()]);
        _engine.Await(service.Load());

        // The load fails outright and doesn't go on with the shipped values, as it would for a
        // damaged copy. The message is the one Newtonsoft wraps around a setter's exception.
        Assert.Equal(ServiceState.Failed, service.State);
        _engine.ExpectError("Error setting value to 'Size'");
        Assert.Equal("""{"Size":1}""", File.ReadAllText(copy));
        Assert.False(Path.Exists(copy + SafeFile.DamagedEnding));
    }

    [Fact]
    public void RemoteValuesAreConvertedAndOneThatDoesNotFitHarmsNoOther()
    {
        // This is 4294967301, too large for an int; its low 32 bits make 5, which is what Count is
        // expected to hold.
        _remote.Features["count"] = (1L << 32) + 5;
        _remote.Features["day"] = "monday";
        _remote.Features["speed"] = 0.5;
        _remote.Features["steps"] = "[3,4]";
        var tuning = new Tuning();
        _engine.Await(new RemoteConfigService([tuning], _remote).Load());

        _engine.ExpectError("Failed to convert to DayOfWeek (Day)");
        // Day stays at Sunday, the enumeration's zero, since its text was not converted; the
        // features after it are still applied, and the updated hook runs once for the whole set.
        Assert.Equal((5, DayOfWeek.Sunday, 0.5f, 1), (tuning.Count, tuning.Day, tuning.Speed, tuning.Updates));
        Assert.Equal([3, 4], tuning.Steps);
    }

    [Fact]
    public void LaterFeaturesReachOnlyThePropertiesThatFollowThemAndOnlyOnTheMainThread()
    {
        var tuning = new Tuning();
        // No feature is set yet, so this load changes nothing and doesn't run the updated hook,
        // which leaves Updates at 0.
        _engine.Await(new RemoteConfigService([tuning], _remote).Load());
        _remote.Features["count"] = 5L;
        _remote.Features["day"] = "Monday";

        var sdk = new Thread(_remote.RaiseUpdated);
        sdk.Start();
        // Waiting for the thread makes the next assertion sound: the event has been raised in
        // full, and still nothing was applied on that thread.
        sdk.Join();
        Assert.Equal(0, tuning.Updates);

        _engine.Step();
        // The step runs what was put off. Day has alwaysUpdate and takes the new value; Count
        // hasn't and keeps 1, although its feature is 5.
        Assert.Equal((1, DayOfWeek.Monday, 1), (tuning.Count, tuning.Day, tuning.Updates));
    }

    [Fact]
    public void ASectionWhoseHooksThrowHoldsUpNoOther()
    {
        _remote.Features["count"] = 5L;
        var sound = new Tuning();
        // The throwing section comes first, so the sound one is reached only if the failure is
        // contained.
        ConfigSection[] sections = [new Touchy(), sound];
        _engine.Await(new ConfigService(sections).Load());
        _engine.Await(new RemoteConfigService(sections, _remote).Load());

        // One error comes from the loaded hook and one from the updated hook, as each service logs
        // its own.
        Assert.Equal(2, _engine.ExpectError("Ouch"));
        Assert.Equal((1, 5), (sound.Loads, sound.Count));
    }

    /// <summary>
    /// Loads a new Tuning through a new service, so nothing carries over from an earlier call but
    /// the catalogue and the disk. Passing null adds no asset; an empty object gives a plain asset,
    /// after which values other than the defaults come from an edited copy.
    /// </summary>
    private Tuning Load(string? asset)
    {
        if (asset is not null)
            _engine.Catalogue.AddText("Configs/FineTuning.json", asset);
        var tuning = new Tuning();
        _engine.Await(new ConfigService([tuning]).Load());
        return tuning;
    }

    /// <summary>
    /// Lets a $type name a forbidden type as a generic argument, where a check of the outer name
    /// alone would miss it.
    /// </summary>
    private class Box<T>;

    private class Tuning : ConfigSection
    {
        private int _loads;
        private int _updates;

        /// <summary>
        /// The blank is dropped from the asset's and the copy's name, FineTuning.json, while the
        /// menu and the save's error show the name as it is.
        /// </summary>
        public override string Name => "Fine Tuning";

        /// <summary>
        /// The default of 1 differs from the 2, 3, 8 and 9 used in the tests, so a count tells
        /// where it came from.
        /// </summary>
        [RemoteProperty("count")]
        public int Count { get; set; } = 1;

        /// <summary>
        /// With alwaysUpdate the property also takes features that arrive after the first load, and
        /// its setter may be private.
        /// </summary>
        [RemoteProperty("day", alwaysUpdate: true)]
        public DayOfWeek Day { get; private set; }

        [RemoteProperty("speed")]
        public float Speed { get; set; }

        /// <summary>
        /// Binds an edited copy to 0 to 5, but not the asset, whose 9 is accepted.
        /// </summary>
        [ValueRange(0, 5)]
        public float Delay { get; set; }

        [RemoteProperty("steps")]
        public List<int> Steps { get; set; } = [1, 2];

        public IReadOnlyList<string> Names { get; } = ["default"];
        public string? Text { get; set; }
        public AssetReference? Icon { get; set; }
        public AnalyticsDriverConfig? Driver { get; set; }
        /// <summary>
        /// Declared as object, so any type would fit it; a $type that is turned down is turned down
        /// for its name and not for a mismatch.
        /// </summary>
        public object? Anything { get; set; }

        public int Loads => _loads;
        public int Updates => _updates;

        public override void OnConfigLoaded() => _loads++;

        public override void OnConfigUpdated() => _updates++;
    }

    private sealed class Starved : ConfigSection
    {
        public override string Name => "Starved";

        public int Size
        {
            get => 0;
            // Thrown by hand, so the test needs no real shortage of memory.
            set => throw new OutOfMemoryException();
        }
    }

    private sealed class Unwritable : ConfigSection
    {
        public override string Name => "Unwritable";

        public int Size
        {
            // Makes the section fail as it is turned into text, before there is anything to write.
            get => throw new InvalidOperationException("A getter's fault.");
            set { }
        }
    }

    /// <summary>
    /// Inherits Tuning's properties, so the remote count reaches it as well and its updated hook is
    /// called, which throws through the loaded one.
    /// </summary>
    private sealed class Touchy : Tuning
    {
        public override void OnConfigLoaded() => throw new InvalidDataException("Ouch");

        public override void OnConfigUpdated() => OnConfigLoaded();
    }
}
