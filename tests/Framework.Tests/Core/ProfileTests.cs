using System.Text.RegularExpressions;
using Dodirov.Utilities;
using Newtonsoft.Json.Linq;

namespace Dodirov.Core.Tests;

public sealed class ProfileTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private CommonProfile _common = null!;
    private Diary _diary = null!;

    private static string CommonFile => ProfileStore.SectionPath("Common");

    private static string DiaryFile => ProfileStore.SectionPath(nameof(Diary));

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AFreshInstallRunsSessionZeroAndTheNextStartFindsEverythingAgain()
    {
        Start();
        Assert.Equal((0, Clock.UtcNow, "created"), (_common.Session.Value, _common.FirstOpen, _diary.Steps));

        _common.Wallet["swap"] = new(7);
        _common.DailyGiftAvailableDate.Value = Clock.UtcNow;
        _diary.Fill();
        _common.Save();
        _diary.Save();
        Start();

        Assert.Equal((1, 7), (_common.Session.Value, _common.Wallet["swap"].Value));
        Assert.Equal(DateTimeKind.Utc, _common.DailyGiftAvailableDate.Value!.Value.Kind);
        Assert.Equal("secret 5 [9] [tea] <1, 2> 0.5 4", _diary.Summary);
    }

    [Fact]
    public void TheFileHoldsValuesInTheirStoredFormAndNothingComputed()
    {
        Start();
        _diary.Fill();
        _common.Timers["lives"] = new(TimeSpan.FromHours(25));
        _diary.Save();
        _common.Save();

        var diary = JObject.Parse(File.ReadAllText(DiaryFile));
        Assert.Equal(
            ["Board", "Count", "Numbers", "Secret", "Spot", "Tags", "Tint", "Version"],
            diary.Properties().Select(property => property.Name).Order()
        );
        Assert.Contains("""{"x":1.0,"y":2.0}""", File.ReadAllText(DiaryFile));
        Assert.Contains("""{"r":0.0,"g":0.0,"b":0.0,"a":0.5}""", File.ReadAllText(DiaryFile));
        Assert.Contains("""{"lives":{"Value":"1.01:00:00"}}""", File.ReadAllText(CommonFile));
        Assert.Contains("\"Env\":{\"Value\":1}", File.ReadAllText(CommonFile));
    }

    private const string WholeCommon =
        """{"Session":{"Value":123},"Wallet":{"shift":null,"swap":{"Value":456}},"Version":"1.1.0"}""";

    public static TheoryData<int> CutOffLengths => [.. Enumerable.Range(0, WholeCommon.Length)];

    [Theory]
    [MemberData(nameof(CutOffLengths))]
    public void AFileCutOffAtAnyPointIsKeptAsideAndNeverGivesHalfANumber(int length)
    {
        SafeFile.WriteText(CommonFile, WholeCommon[..length]);
        Start();

        Assert.Equal(WholeCommon[..length], File.ReadAllText(CommonFile + ".bad"));
        Assert.Contains(_common.Session.Value, new[] { 0, 124 });
        Assert.All(_common.Wallet.Values, balance => Assert.Equal(456, balance.Value));
        _engine.ExpectError("Failed to load Common from file");
        _engine.ExpectError(length == 0 ? "holds nothing" : $"{CommonFile} holds what can't be read");
    }

    [Theory]
    [InlineData(NoFile.Kind.LinkToZeros, "(a link to /dev/zero) holds nothing")]
    [InlineData(NoFile.Kind.Gibibyte, "is 1073741824 bytes, more than the 8388608")]
    [InlineData(NoFile.Kind.Pipe, "holds nothing: it is empty, or a pipe")]
    [InlineData(NoFile.Kind.Folder, "is a folder, not a file")]
    [InlineData(NoFile.Kind.LinkLoop, "(a link to {0}) leads to no file")]
    public void WhatIsNoFileOrTooLargeIsNamedAndRenamedAsideUnread(NoFile.Kind kind, string problem)
    {
        Start();
        _diary.Fill();
        _diary.Save();
        var diary = File.ReadAllText(DiaryFile);
        NoFile.Put(CommonFile, kind);
        var (entry, bytes) = (Describe(CommonFile), NoFile.BytesIn(Application.DataFolder));

        NoFile.Within(TimeSpan.FromSeconds(10), CommonFile, () => Start());

        _engine.ExpectError($"Failed to load Common from file {CommonFile}");
        _engine.ExpectError($"{CommonFile} {string.Format(problem, CommonFile)}");
        Assert.Equal(0, _common.Session.Value);
        Assert.Equal(entry, Describe(CommonFile + ".bad"));
        Assert.InRange(NoFile.BytesIn(Application.DataFolder) - bytes, 0, ProfileService.MostBytes);
        Assert.Equal(diary, File.ReadAllText(DiaryFile));
    }

    public static TheoryData<NoFile.Kind> Kinds => [.. NoFile.Kinds];

    /// <summary>
    /// What an earlier damage left aside stays as it was, whatever it is, and what is found damaged now is kept under the next
    /// free name, which the player is told; the section is saved again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void WhatAnEarlierDamageLeftAsideStaysAndTheNewOneIsKeptUnderTheNextName(NoFile.Kind left)
    {
        NoFile.Put(CommonFile, NoFile.Kind.Folder);
        NoFile.Put(CommonFile + ".bad", left);
        var before = Describe(CommonFile + ".bad");

        IReadOnlyList<string> kept = [];
        NoFile.Within(TimeSpan.FromSeconds(10), CommonFile + ".bad", () => kept = Start().KeptAside.CurrentValue);

        _engine.ExpectError($"Failed to load Common from file {CommonFile}");
        _engine.ExpectError($"{CommonFile} is a folder, not a file. It is kept aside as {CommonFile}.2.bad.");
        Assert.Equal(["Common.json.2.bad"], kept);
        Assert.Equal(before, Describe(CommonFile + ".bad"));
        Assert.True(File.Exists(Path.Combine(CommonFile + ".2.bad", "inside.txt")));
        Assert.Equal(0, (int)JObject.Parse(File.ReadAllText(CommonFile))["Session"]!["Value"]!);
    }

    /// <summary>
    /// Whatever a section's loading throws for its text is damage of the file, an I/O error too, but for a lack of memory: the
    /// file is kept aside, the section starts new and the start goes on.
    /// </summary>
    [Fact]
    public void AnIOErrorThatASectionsLoadingThrowsIsDamageOfItsFile()
    {
        SafeFile.WriteText(ProfileStore.SectionPath(nameof(Brittle)), """{"Part":1}""");

        var kept = Start(new Brittle()).KeptAside.CurrentValue;

        Assert.Equal([nameof(Brittle) + ".json.bad"], kept);
        Assert.Null(Application.Failure);
        _engine.ExpectError($"Failed to load {nameof(Brittle)} from file");
        _engine.ExpectError("Error setting value to 'Part'");
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 0)]
    public void ASectionIsReadUpToItsBoundAndOneByteMoreIsRefusedByItsSize(int over, int session)
    {
        SafeFile.WriteText(CommonFile, """{"Session":{"Value":5}}""".PadRight(ProfileService.MostBytes + over));
        Start();

        Assert.Equal(session, _common.Session.Value);
        if (over == 0)
            return;
        _engine.ExpectError($"{CommonFile} is {ProfileService.MostBytes + 1} bytes");
        _engine.ExpectError("Failed to load Common");
        Assert.Equal(ProfileService.MostBytes + 1, new FileInfo(CommonFile + ".bad").Length);
    }

    [Fact]
    public void NullInPlaceOfAValueOrACollectionKeepsTheDefault()
    {
        SafeFile.WriteText(
            CommonFile,
            """{"Session":null,"Timers":null,"UsedCurrencies":null,"Wallet":{"swap":null}}"""
        );
        Start();

        Assert.Equal(0, _common.Session.Value);
        Assert.Equal((0, 0, 0), (_common.Timers.Count, _common.UsedCurrencies.Count, _common.Wallet.Count));
    }

    [Theory]
    [InlineData("{}", "1.0.5 1.1.0 9.0")]
    [InlineData("""{"Version":"1.0.5"}""", "1.1.0 9.0")]
    [InlineData("""{"Version":"1.1"}""", "1.1.0 9.0")]
    [InlineData("""{"Version":"1.1.0"}""", "")]
    public void MigrationsAboveTheStoredVersionRunOnceInAscendingOrder(string file, string expected)
    {
        _engine.Catalogue.AddText(BuildInfo.ResourceName, """{"VERSION":"1.1.0"}""");
        SafeFile.WriteText(DiaryFile, file);
        Start();
        Assert.Equal(expected, _diary.Steps);

        Start();
        Assert.Equal("", _diary.Steps);
    }

    [Theory]
    [InlineData("""{"Version":"soon"}""", "soon")]
    [InlineData("""{"Count":-1}""", "Negative count")]
    public void AMigrationThatFailsCostsNoSectionItsSaves(string file, string error)
    {
        SafeFile.WriteText(DiaryFile, file);
        Start();
        _engine.ExpectError(error);

        _common.PassedLevels.Value = 8;
        _common.Save();
        Assert.True(_diary.WaitForSection().IsCompleted);
        Assert.Equal("", _diary.Steps);
        Start();
        Assert.Equal(8, _common.PassedLevels.Value);
    }

    /// <summary>
    /// A player moved the saves to another disk and linked them back, and that disk is not there: the profiles' folder, or a
    /// section's file, is a link that leads to nothing. The start ends, saying where it leads; nothing is renamed or made, and
    /// once the disk is back the next start finds the progress. A link written relative to its folder says the full path.
    /// </summary>
    [Theory]
    [InlineData("profiles", false)]
    [InlineData("profiles/Common.json", false)]
    [InlineData("profiles", true)]
    [InlineData("profiles/Common.json", true)]
    public void ALinkToNothingAtTheProfilesFolderOrASectionsFileEndsTheStartSayingWhereItLeads(
        string name,
        bool isRelative
    )
    {
        Start();
        _common.PassedLevels.Value = 4;
        _common.Save();
        var path = Path.Combine(Application.DataFolder, name);
        var disk = Path.Combine(Application.DataFolder, "disk");
        var moved = Path.Combine(disk, Path.GetFileName(name));
        Directory.CreateDirectory(disk);
        if (Directory.Exists(path))
            Directory.Move(path, moved);
        else
            File.Move(path, moved);
        File.CreateSymbolicLink(path, isRelative ? Path.GetRelativePath(Path.GetDirectoryName(path)!, moved) : moved);
        Directory.Move(disk, disk + "-unmounted");
        var before = Entries();

        Start();

        Assert.Matches(
            $@"^The saved progress in .* can't be read: {Regex.Escape(path)} \(a link to .*\) leads to {Regex.Escape(moved)}, where nothing is now\.",
            Application.Failure?.Message
        );
        Assert.Equal(before, Entries());

        Directory.Move(disk + "-unmounted", disk);
        Start();
        Assert.Equal(4, _common.PassedLevels.Value);
    }

    /// <summary>
    /// While the game plays, the disk that the profiles' folder links to goes: the save does not stand and is told, and the
    /// link is left as it is. Once the disk is back, the next save stands there.
    /// </summary>
    [Fact]
    public void ASaveWhileTheProfilesFolderLinksToNothingFailsAndLeavesTheLink()
    {
        var disk = Path.Combine(Application.DataFolder, "disk");
        Directory.CreateDirectory(Path.Combine(disk, "profiles"));
        Directory.CreateSymbolicLink(ProfileService.ProfilesDirectory, Path.Combine(disk, "profiles"));
        var service = Start();
        Directory.Move(disk, disk + "-unmounted");
        _common.PassedLevels.Value = 4;

        service.Save();

        ExpectSaveFailure("where nothing is now");
        Assert.Equal(WriteFailure.NotWritable, service.SaveFailure.CurrentValue);
        Assert.Equal(
            ["disk-unmounted", "profiles"],
            Directory.GetFileSystemEntries(Application.DataFolder).Select(Path.GetFileName).Order()
        );
        Directory.Move(disk + "-unmounted", disk);
        service.Save();
        Assert.Equal(WriteFailure.None, service.SaveFailure.CurrentValue);
        Start();
        Assert.Equal(4, _common.PassedLevels.Value);
    }

    /// <summary>
    /// What keeps a file from being read tells nothing of what it holds: the disk's refusal to look at it or at the profiles'
    /// folder, or to read it, or the memory running out as it is read. Then no section is taken for new, no file is set aside
    /// or saved over in that run, and the game ends, saying why, rather than play on as for a new player; the next start reads
    /// them all.
    /// </summary>
    /// <remarks>
    /// The end names what refuses: the file that may not be read, or else the nearest folder that the system won't look into,
    /// as a folder without the right to search it refuses a look at every name inside.
    /// </remarks>
    [Theory]
    [InlineData(DiskOperation.Read, "profiles/Common.json", "may not read {0}/profiles/Common.json")]
    [InlineData(DiskOperation.Look, "profiles/Common.json", "may not look into the folder {0}/profiles:")]
    [InlineData(DiskOperation.Look, "profiles", "may not look into the folder {0}:")]
    [InlineData(
        DiskOperation.Look,
        "profiles/" + ProfileStore.JournalName,
        "may not look into the folder {0}/profiles:"
    )]
    [InlineData(DiskOperation.Look, "profiles/*", "may not look into the folder {0}/profiles:")]
    [InlineData(null, "", "Error setting value to 'Size'")]
    public void AStartThatCantReadAFileSavesNothingOverTheFiles(DiskOperation? refused, string at, string named)
    {
        var isRefused = refused is not null;
        var refusedPath = Path.Combine(Application.DataFolder, at);
        Start();
        _common.PassedLevels.Value = 4;
        _common.Save();
        var files = Directory.GetFiles(ProfileService.ProfilesDirectory).ToDictionary(path => path, File.ReadAllText);
        SafeFile.WriteText(ProfileStore.SectionPath(nameof(Hungry)), """{"Size":1000000000}""");
        _engine.Host.Disk.Operating += Refuse;
        var hungry = new Hungry { IsHungry = !isRefused };
        (_diary, _common) = (new Diary(), new CommonProfile());
        var service = new ProfileService([_diary, _common, hungry], _common);
        _engine.Await(service.Load());

        // A lack of memory is no fault of the files, and is never told as one: the start stops as on the game's own error.
        Assert.True(Application.IsQuitRequested);
        Assert.Equal(isRefused ? EndKind.Refused : EndKind.Stopped, Application.Failure?.Kind);
        Assert.StartsWith(
            isRefused
                ? $"The saved progress in {ProfileService.ProfilesDirectory} can't be read: "
                : $"Vedudarer stopped on an error as it read the saved progress in {ProfileService.ProfilesDirectory}: ",
            Application.Failure?.Message
        );
        Assert.EndsWith("Nothing in it was changed.", Application.Failure?.Message);
        Assert.Contains(string.Format(named, Application.DataFolder), Application.Failure?.Message);
        Assert.DoesNotContain(ProfileStore.JournalName, Application.Failure?.Message);
        Assert.Contains(
            isRefused ? "permission denied" : nameof(InsufficientMemoryException),
            Application.Failure?.ToString()
        );
        Assert.Equal(isRefused ? WriteFailure.NotWritable : WriteFailure.Fault, service.SaveFailure.CurrentValue);
        _common.PassedLevels.Value = 0;
        service.Save();
        Assert.Equal(
            files,
            Directory
                .GetFiles(ProfileService.ProfilesDirectory)
                .Where(files.ContainsKey)
                .ToDictionary(path => path, File.ReadAllText)
        );
        Assert.DoesNotContain(Directory.GetFiles(ProfileService.ProfilesDirectory), path => path.EndsWith(".bad"));

        _engine.Host.Disk.Operating -= Refuse;
        Start();
        Assert.Equal(4, _common.PassedLevels.Value);

        void Refuse(DiskAction action)
        {
            var isRefusedPath = at.EndsWith('*')
                ? action.Path.StartsWith(refusedPath[..^1], StringComparison.Ordinal)
                : action.Path == refusedPath;
            if (action.Operation == refused && isRefusedPath)
                throw TestDisk.Denied(action.Path);
        }
    }

    /// <summary>
    /// A start that ends because a section's file can't be looked at sets aside nothing that it found damaged before: the
    /// next start, which reads them all, finds the damaged file where it was, and keeps it aside to be told.
    /// </summary>
    [Theory]
    [InlineData(nameof(Diary) + ".json")]
    [InlineData(ProfileStore.JournalName)]
    public void AStartThatEndsSetsAsideNothingThatItFoundDamagedBefore(string damaged)
    {
        Start();
        var path = Path.Combine(ProfileService.ProfilesDirectory, damaged);
        File.WriteAllText(path, "damaged");
        _engine.Host.Disk.Operating += Refuse;
        Start();
        _engine.Host.Disk.Operating -= Refuse;

        Assert.Contains("permission denied", Application.Failure?.ToString());
        Assert.Equal("damaged", File.ReadAllText(path));
        Assert.False(Path.Exists(path + SafeFile.DamagedEnding));
        Assert.Equal([damaged + SafeFile.DamagedEnding], Start().KeptAside.CurrentValue);
        _engine.AcceptErrors(entry => entry.Message.Contains(nameof(Diary)) || entry.Message.Contains("JsonReader"));

        static void Refuse(DiskAction action)
        {
            if (action.Operation == DiskOperation.Look && action.Path == CommonFile)
                throw TestDisk.Denied(action.Path);
        }
    }

    /// <summary>
    /// Nor does it set aside what stands at the name of a section that the journal holds, which is only looked at: the next
    /// start, which reads them all, keeps it aside, and reads the section from the journal, losing nothing that the player
    /// is to be told of.
    /// </summary>
    [Fact]
    public void AStartThatEndsSetsAsideNothingAtTheNameOfASectionThatTheJournalHolds()
    {
        var service = Start();
        NoFile.Put(DiaryFile, NoFile.Kind.Folder);
        _diary.Fill();
        service.SaveTogether();
        _engine.Host.Disk.Operating += Refuse;
        Start();
        _engine.Host.Disk.Operating -= Refuse;

        Assert.Contains("permission denied", Application.Failure?.ToString());
        Assert.True(File.Exists(Path.Combine(DiaryFile, "inside.txt")));
        Assert.False(Path.Exists(DiaryFile + SafeFile.DamagedEnding));
        Assert.Empty(Start().KeptAside.CurrentValue);
        Assert.Equal(5, _diary.Count);
        Assert.True(File.Exists(Path.Combine(DiaryFile + SafeFile.DamagedEnding, "inside.txt")));
        _engine.ExpectError("which stands until a save has put every section in its own file");
        _engine.ExpectError($"It is kept aside as {DiaryFile}.bad. Diary is read from the journal");
        _engine.ExpectError(DiaryFile);

        static void Refuse(DiskAction action)
        {
            if (action.Operation == DiskOperation.Look && action.Path == CommonFile)
                throw TestDisk.Denied(action.Path);
        }
    }

    /// <summary>The disk fills up as the journal is written: the save does not stand, and the files are all as they were.</summary>
    [Fact]
    public void ASaveOfEverySectionThatTheDiskTakesOnlyInPartLeavesThemAllAsTheyWere()
    {
        var service = Start();
        _diary.Fill();
        _common.PassedLevels.Value = 4;
        var disk = _engine.Host.Disk;
        disk.Operating += FillUp;

        service.Save();
        disk.Operating -= FillUp;
        disk.FreeBytes = null;

        ExpectSaveFailure("No space left on device");
        Assert.Equal(WriteFailure.DiskFull, service.SaveFailure.CurrentValue);
        Start();
        Assert.Equal((0, 0), (_common.PassedLevels.Value, _diary.Count));

        void FillUp(DiskAction action)
        {
            if (action is { Operation: DiskOperation.Write } && action.Path.EndsWith(ProfileStore.JournalName + ".tmp"))
                disk.FreeBytes = action.Bytes / 2;
        }
    }

    /// <summary>
    /// After a save that did not stand, one section is saved alone: it is saved with every other, or not at all, so that no
    /// start finds it newer than them. Saves are told to fail until one stands.
    /// </summary>
    [Fact]
    public void ASectionSavedAloneAfterAFailedSaveIsSavedWithAllTheOthers()
    {
        var service = Start();
        _diary.Fill();
        _common.PassedLevels.Value = 4;
        _engine.Host.Disk.Refuses = path => path.Contains(ProfileStore.JournalName);
        service.Save();
        ExpectSaveFailure("is denied");

        _common.Save();
        ExpectSaveFailure("is denied");
        Assert.Equal(WriteFailure.NotWritable, service.SaveFailure.CurrentValue);
        Assert.DoesNotContain("\"PassedLevels\":{\"Value\":4}", File.ReadAllText(CommonFile));

        _engine.Host.Disk.Refuses = _ => false;
        _common.Save();
        Assert.Equal(WriteFailure.None, service.SaveFailure.CurrentValue);
        Start();
        Assert.Equal((4, 5), (_common.PassedLevels.Value, _diary.Count));
    }

    /// <summary>
    /// The start finds what is no folder in the profiles' place, where the player's saves were to be: every section starts new,
    /// and it is set aside and told as a damaged save is, its target left as it is.
    /// </summary>
    [Theory]
    [InlineData(NoFile.Kind.Gibibyte)]
    [InlineData(NoFile.Kind.Pipe)]
    [InlineData(NoFile.Kind.LinkToZeros)]
    [InlineData(NoFile.Kind.LinkLoop)]
    public void WhatIsNoFolderInTheProfilesPlaceAtTheStartIsSetAsideAndTold(NoFile.Kind kind)
    {
        Start();
        var path = ProfileService.ProfilesDirectory;
        NoFile.Put(path, kind);

        IReadOnlyList<string> kept = [];
        NoFile.Within(TimeSpan.FromSeconds(10), path, () => kept = Start().KeptAside.CurrentValue);

        Assert.Equal(["profiles.bad"], kept);
        Assert.True(Directory.Exists(path));
        Assert.Equal(
            kind is NoFile.Kind.LinkToZeros or NoFile.Kind.LinkLoop,
            new FileInfo(path + ".bad").LinkTarget is not null
        );
        Assert.Contains(
            _engine.Log,
            entry =>
                entry.Message.StartsWith(
                    $"The saved profiles in {path} can't be used: {path}",
                    StringComparison.Ordinal
                ) && entry.Message.EndsWith($"It is kept aside as {path}.bad.", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// What no save leaves at a draft's name, or in place of the profiles' folder, stands aside and the save is made: a folder
    /// that would refuse the draft for good, and at the folder's name a file, a pipe or a link that leads to no folder.
    /// </summary>
    [Theory]
    [InlineData("profiles/Diary.json.tmp", NoFile.Kind.Folder, false)]
    [InlineData("profiles/" + ProfileStore.JournalName + ".tmp", NoFile.Kind.Folder, true)]
    [InlineData("profiles", NoFile.Kind.Gibibyte, false)]
    [InlineData("profiles", NoFile.Kind.Pipe, false)]
    [InlineData("profiles", NoFile.Kind.LinkToZeros, true)]
    [InlineData("profiles", NoFile.Kind.LinkLoop, true)]
    public void WhatStandsAtADraftsNameOrAtTheProfilesFolderIsSetAsideAndSavesGoOn(
        string name,
        NoFile.Kind kind,
        bool isOfAll
    )
    {
        var service = Start();
        var path = Path.Combine(Application.DataFolder, name);
        NoFile.Put(path, kind);
        _common.PassedLevels.Value = 4;
        _diary.Fill();

        NoFile.Within(TimeSpan.FromSeconds(10), path, isOfAll ? () => service.Save() : () => SaveEachAlone(service));

        // What stood in the folder's place is told as the start tells it; a draft's leftover is no saved progress.
        Assert.Equal(name == "profiles" ? ["profiles.bad"] : [], service.KeptAside.CurrentValue);
        Assert.Equal(WriteFailure.None, service.SaveFailure.CurrentValue);
        Assert.True(
            File.Exists(path + ".bad")
                || Directory.Exists(path + ".bad")
                || new FileInfo(path + ".bad").LinkTarget is not null
        );
        Start();
        Assert.Equal((4, 5), (_common.PassedLevels.Value, _diary.Count));
    }

    /// <summary>
    /// A section saved alone after what stood in the folder's place was set aside saves every section, whose files went with it,
    /// so that a kill before the next save costs none of them.
    /// </summary>
    [Fact]
    public void ASectionSavedAloneIntoAFolderMadeAgainIsSavedWithAllTheOthers()
    {
        var service = Start();
        _diary.Fill();
        service.SaveTogether();
        Directory.Delete(ProfileService.ProfilesDirectory, recursive: true);
        File.WriteAllText(ProfileService.ProfilesDirectory, "A file in the folder's place");
        _common.PassedLevels.Value = 4;

        service.Save(_common);
        Start();

        Assert.Equal((4, 5), (_common.PassedLevels.Value, _diary.Count));
    }

    /// <summary>
    /// A save of every section stands in the journal, but folders at the sections' names keep it from their files. Once the
    /// way to the common section's is clear, that section is saved again: it goes through a new journal with the diary, whose
    /// way may still be blocked. No failure is told, and the next start finds the later save whole, never the diary's older
    /// file beside it; it sets aside what still stands at the diary's name, so that its own save puts every section in place
    /// and the journal goes.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASectionSavedWhileAJournalStandsIsSavedWithTheOthersAndNoFailureIsTold(bool isStillInTheWay)
    {
        var service = Start();
        NoFile.Put(CommonFile, NoFile.Kind.Folder);
        NoFile.Put(DiaryFile, NoFile.Kind.Folder);
        _common.PurchasesCounter.Value = 7;
        _diary.Fill();
        service.SaveTogether();
        ExpectNotYetInPlace();
        Assert.Equal(WriteFailure.None, service.SaveFailure.CurrentValue);

        Directory.Delete(CommonFile, recursive: true);
        _common.PurchasesCounter.Value = 8;
        if (!isStillInTheWay)
            Directory.Delete(DiaryFile, recursive: true);
        _common.Save();
        if (isStillInTheWay)
            ExpectNotYetInPlace();
        Assert.Equal(WriteFailure.None, service.SaveFailure.CurrentValue);
        Assert.Contains("\"PurchasesCounter\":{\"Value\":8}", File.ReadAllText(CommonFile));
        Assert.Equal(isStillInTheWay, File.Exists(ProfileStore.JournalPath));

        Start();
        Assert.Equal((8, 5), (_common.PurchasesCounter.Value, _diary.Count));
        Assert.Equal(
            isStillInTheWay ? 1 : 0,
            _engine.Log.Count(entry =>
                entry.Message
                == $"The profiles are read from {ProfileStore.JournalPath}, in which the last save stands whole."
            )
        );
        if (isStillInTheWay)
            _engine.ExpectError(
                $"{DiaryFile} is a folder, not a file. It is kept aside as {DiaryFile}.bad. Diary is read from the journal"
            );
        Assert.False(File.Exists(ProfileStore.JournalPath));
        Assert.Contains("\"Count\":5", File.ReadAllText(DiaryFile));

        void ExpectNotYetInPlace()
        {
            _engine.ExpectError("which stands until a save has put every section in its own file");
            _engine.ExpectError("Is a directory");
        }
    }

    /// <summary>
    /// The journal of a save that is all in place can't be deleted: it stands, older than any later save of one section, which
    /// then goes through a new journal, so that the next start finds that save and not the one before.
    /// </summary>
    [Fact]
    public void ASectionSavedAfterTheJournalCouldNotBeDeletedIsSavedWithTheOthers()
    {
        var service = Start();
        _engine.Host.Disk.Operating += Refuse;
        _common.PurchasesCounter.Value = 7;
        service.SaveTogether();
        _engine.Host.Disk.Operating -= Refuse;
        _engine.ExpectError("which stands until a save has put every section in its own file");
        _engine.ExpectError("is denied");

        _common.PurchasesCounter.Value = 8;
        _common.Save();
        Assert.Equal(WriteFailure.None, service.SaveFailure.CurrentValue);
        Start();
        Assert.Equal(8, _common.PurchasesCounter.Value);

        static void Refuse(DiskAction action)
        {
            if (action is { Operation: DiskOperation.Delete } && action.Path == ProfileStore.JournalPath)
                throw TestDisk.Denied(action.Path);
        }
    }

    /// <summary>
    /// The folder can't be synced once the journal is moved in: a cut of the power may still lose the journal, so the save is
    /// told as one that did not stand, and the sections' files are left as they were.
    /// </summary>
    [Fact]
    public void ASaveWhoseJournalTheFolderCantSyncIsToldAsFailed()
    {
        var service = Start();
        var before = File.ReadAllText(CommonFile);
        _common.PassedLevels.Value = 4;
        var isIn = false;
        _engine.Host.Disk.Operating += Refuse;
        service.SaveTogether();
        _engine.Host.Disk.Operating -= Refuse;

        ExpectSaveFailure("Input/output error");
        Assert.Equal(WriteFailure.NotWritable, service.SaveFailure.CurrentValue);
        Assert.Equal(before, File.ReadAllText(CommonFile));

        void Refuse(DiskAction action)
        {
            isIn |= action is { Operation: DiskOperation.Move } && action.To == ProfileStore.JournalPath;
            if (isIn && action.Operation == DiskOperation.SyncFolder)
                throw new IOException("Input/output error", 5);
        }
    }

    /// <summary>
    /// A journal read at the start stands while the sections are announced, and a section saved then is saved with all the
    /// others: saved alone to its file, it would be undone by the older journal, which a start after a kill reads.
    /// </summary>
    [Fact]
    public void ASectionSavedWhileTheStartAnnouncesTheSectionsOfAJournalIsSavedWithTheOthers()
    {
        var service = Start();
        _common.PurchasesCounter.Value = 7;
        using (Stick(CommonFile))
            service.SaveTogether();
        ExpectStandingJournal();

        using var killed = new TempFolder();
        var common = new CommonProfile();
        var loud = new Loud(() =>
        {
            common.PurchasesCounter.Value = 8;
            common.Save();
            killed.Fill(ProfileService.ProfilesDirectory);
        });
        _engine.Await(new ProfileService([common, loud], common).Load());

        PutBack(killed);
        Start();
        Assert.Equal(8, _common.PurchasesCounter.Value);
    }

    /// <summary>
    /// A whole journal holds a section that this build can't load, which starts new: the journal is kept aside byte for byte
    /// before the start's save replaces it, the log names the section, and the others are read from the journal. A kill at
    /// any point of that start leaves the journal's truth to the next.
    /// </summary>
    [Fact]
    public void AJournalThatHoldsASectionThatCantBeLoadedIsKeptAsideAndAKillInItsStartLosesNothing()
    {
        var journal = StandAJournalOfASectionThatCantBeLoadedNext();
        var picky = new Picky(most: 10);

        var kills = new List<TempFolder>();
        _engine.Host.Disk.Operating += Kill;
        var kept = Start(picky).KeptAside.CurrentValue;
        _engine.Host.Disk.Operating -= Kill;

        _engine.ExpectError($"Failed to load Picky from the journal {ProfileStore.JournalPath}");
        _engine.ExpectError("Limit");
        _engine.ExpectError(
            $"The journal {ProfileStore.JournalPath}, from which Picky could not be loaded, is kept as {ProfileStore.JournalPath}.bad."
        );
        Assert.Equal(journal, File.ReadAllBytes(ProfileStore.JournalPath + ".bad"));
        Assert.Equal([ProfileStore.JournalName + ".bad"], kept);
        Assert.Equal((7, 0), (_common.PurchasesCounter.Value, picky.Limit));
        Assert.False(File.Exists(ProfileStore.JournalPath));

        Assert.NotEmpty(kills);
        foreach (var kill in kills)
        {
            using (kill)
                PutBack(kill);
            Start(new Picky(most: 10));
            _engine.AcceptErrors(entry => entry.Message.Contains("Picky") || entry.Message.Contains("Limit"));
            Assert.Equal(7, _common.PurchasesCounter.Value);
        }

        void Kill(DiskAction action)
        {
            if (action.Path.StartsWith(ProfileService.ProfilesDirectory, StringComparison.Ordinal))
                kills.Add(new TempFolder().Fill(ProfileService.ProfilesDirectory));
        }
    }

    /// <summary>
    /// A whole journal holds a section that this build can't load, and the disk won't take its copy, as when it is full: the
    /// start ends, saying why, and changes nothing, so that the next start that can keep the journal finds it as it was.
    /// </summary>
    [Fact]
    public void AJournalThatHoldsASectionThatCantBeLoadedAndCantBeKeptAsideEndsTheStart()
    {
        var journal = StandAJournalOfASectionThatCantBeLoadedNext();
        var before = Entries();

        _engine.Host.Disk.Refuses = path =>
            path.StartsWith(ProfileStore.JournalPath + ".bad", StringComparison.Ordinal);
        Start(new Picky(most: 10));
        _engine.Host.Disk.Refuses = _ => false;

        Assert.Contains($"can't be kept as {ProfileStore.JournalPath}.bad", Application.Failure?.Message);
        Assert.Equal(before, Entries());
        Assert.Equal(journal, File.ReadAllBytes(ProfileStore.JournalPath));
        Assert.Equal([ProfileStore.JournalName + ".bad"], Start(new Picky(most: 10)).KeptAside.CurrentValue);
        Assert.Equal(journal, File.ReadAllBytes(ProfileStore.JournalPath + ".bad"));
        _engine.AcceptErrors(entry => entry.Message.Contains("Picky") || entry.Message.Contains("Limit"));
    }

    /// <summary>
    /// What an earlier start kept at the name of a journal's copy stays as it was, whatever it is, and no end of the start: the
    /// copy of a journal that holds a section that can't be loaded takes the next free name, which the player is told.
    /// </summary>
    [Theory]
    [InlineData("a folder")]
    [InlineData("an earlier copy")]
    [InlineData("a link to nothing")]
    public void AJournalKeptAsideTakesTheNextFreeNameAndLeavesWhatWasKeptBefore(string earlier)
    {
        var journal = StandAJournalOfASectionThatCantBeLoadedNext();
        var first = ProfileStore.JournalPath + SafeFile.DamagedEnding;
        switch (earlier)
        {
            case "a folder":
                NoFile.Put(first, NoFile.Kind.Folder);
                break;
            case "an earlier copy":
                File.WriteAllText(first, earlier);
                break;
            default:
                NoFile.Put(first, NoFile.Kind.DanglingLink);
                break;
        }
        var before = Describe(first);

        var kept = Start(new Picky(most: 10)).KeptAside.CurrentValue;

        _engine.ExpectError($"Failed to load Picky from the journal {ProfileStore.JournalPath}");
        _engine.ExpectError("Limit");
        _engine.ExpectError($"could not be loaded, is kept as {ProfileStore.JournalPath}.2.bad.");
        Assert.Null(Application.Failure);
        Assert.Equal([ProfileStore.JournalName + ".2.bad"], kept);
        Assert.Equal(journal, File.ReadAllBytes(ProfileStore.JournalPath + ".2.bad"));
        Assert.Equal(before, Describe(first));
        if (earlier == "an earlier copy")
            Assert.Equal(earlier, File.ReadAllText(first));
        Assert.Equal(7, _common.PurchasesCounter.Value);
    }

    /// <summary>
    /// What the start found damaged and the system won't let be renamed can't be kept aside: the log says so, and the player is
    /// told of nothing kept, since nothing was.
    /// </summary>
    [Theory]
    [InlineData("Common.json")]
    [InlineData(ProfileStore.JournalName)]
    public void WhatCantBeKeptAsideIsNotToldAsKept(string name)
    {
        Start();
        var path = Path.Combine(ProfileStore.Folder, name);
        File.WriteAllText(path, "damaged");
        _engine.Host.Disk.Operating += Refuse;

        var kept = Start().KeptAside.CurrentValue;
        _engine.Host.Disk.Operating -= Refuse;

        Assert.Empty(kept);
        Assert.False(Path.Exists(path + SafeFile.DamagedEnding));
        Assert.Contains(
            _engine.Log,
            entry =>
                entry.Message.Contains($"{path} holds what can't be read")
                && entry.Message.Contains("It can't be kept aside")
        );
        _engine.AcceptErrors(entry => entry.Message.Contains("Common"));

        void Refuse(DiskAction action)
        {
            if (action is { Operation: DiskOperation.Move } && action.Path == path)
                throw TestDisk.Denied(action.Path);
        }
    }

    /// <summary>
    /// A journal holds every section, each within a section's bound: sections that together hold more than one may are read
    /// from it whole.
    /// </summary>
    [Fact]
    public void AJournalOfSectionsThatTogetherHoldMoreThanOneSectionMayIsReadWhole()
    {
        var text = new string('t', ProfileService.MostBytes * 3 / 5);
        var bulky = new Bulky();
        var service = Start(bulky);
        (_diary.Tags, bulky.Text) = ([text], text);
        using (Stick(DiaryFile, ProfileStore.SectionPath(nameof(Bulky))))
            service.SaveTogether();
        ExpectStandingJournal();
        Assert.True(new FileInfo(ProfileStore.JournalPath).Length > ProfileJournal.Bound(1, ProfileService.MostBytes));

        Start(bulky = new Bulky());

        Assert.Equal((text, text), (_diary.Tags.Single(), bulky.Text));
        Assert.Empty(_engine.UnacceptedErrors);
    }

    /// <summary>
    /// The journal holds the last save, which a section's file does not yet, and it is damaged: it is set aside, the files
    /// are read, and the player is told of it as of a section's file kept aside, since that save is lost to the start.
    /// </summary>
    [Fact]
    public void ADamagedJournalIsKeptAsideAndToldAsASectionsFileIs()
    {
        var service = Start();
        _common.PurchasesCounter.Value = 7;
        using (Stick(CommonFile))
            service.SaveTogether();
        ExpectStandingJournal();
        var journal = File.ReadAllBytes(ProfileStore.JournalPath);
        journal[^1] ^= 1;
        File.WriteAllBytes(ProfileStore.JournalPath, journal);

        var kept = Start().KeptAside.CurrentValue;

        Assert.Equal([ProfileStore.JournalName + SafeFile.DamagedEnding], kept);
        Assert.Equal(journal, File.ReadAllBytes(ProfileStore.JournalPath + SafeFile.DamagedEnding));
        Assert.Equal(0, _common.PurchasesCounter.Value);
    }

    /// <summary>
    /// What is too large to be a section's file, at the name of one that the journal holds, is set aside as it would be were
    /// the section read from it, not written over by the start's save; the section is read from the journal.
    /// </summary>
    [Fact]
    public void AFileTooLargeForASectionThatTheJournalHoldsIsSetAside()
    {
        var service = Start();
        _common.PassedLevels.Value = 4;
        using (Stick(CommonFile))
            service.SaveTogether();
        ExpectStandingJournal();
        NoFile.Put(CommonFile, NoFile.Kind.Gibibyte);

        Start();

        Assert.Equal(4, _common.PassedLevels.Value);
        Assert.Equal(1L << 30, new FileInfo(CommonFile + SafeFile.DamagedEnding).Length);
        _engine.ExpectError("Common is read from the journal");
    }

    /// <summary>
    /// Once a save of every section has stood and put each in its file, the journal gone, a section is saved alone, to its
    /// own file only.
    /// </summary>
    [Fact]
    public void ASectionSavedOnceTheJournalIsGoneIsSavedAlone()
    {
        Start().SaveTogether();
        List<string> moved = [];
        _engine.Host.Disk.Operating += action =>
        {
            if (action is { Operation: DiskOperation.Move, To: { } to })
                moved.Add(to);
        };

        _common.PassedLevels.Value = 4;
        _common.Save();

        Assert.Equal([CommonFile], moved);
        Start();
        Assert.Equal(4, _common.PassedLevels.Value);
    }

    /// <summary>
    /// A section whose own file never could be written stands in the journal alone, and a save of it alone goes there too,
    /// with every other: the next start reads it from the journal, and once its file can be written, that start's save puts
    /// it there and the journal goes.
    /// </summary>
    [Fact]
    public void ASectionThatOnlyTheJournalHoldsIsReadFromItAndPutInItsFileOnceItCanBe()
    {
        using (Stick(DiaryFile))
        {
            Start();
            _diary.Fill();
            _diary.Save();
            Start();
            Assert.Equal(5, _diary.Count);
        }
        _engine.AcceptErrors(entry => entry.Message.Contains("which stands until") || entry.Message.Contains("denied"));
        Assert.False(File.Exists(DiaryFile));

        Start();

        Assert.Equal(5, _diary.Count);
        Assert.Contains("\"Count\":5", File.ReadAllText(DiaryFile));
        Assert.False(File.Exists(ProfileStore.JournalPath));
    }

    /// <summary>
    /// A save of every section and then one of a section alone, and a cut of the power before any of their operations, or
    /// after them: the next start finds each section as one save left it, the save of every section once it stood, and the
    /// section saved alone wherever its own file holds that, and always once that save has returned. No journal that the
    /// save of every section deleted comes back to undo it.
    /// </summary>
    [Fact]
    public void ACutOfThePowerLeavesEverySectionAsOneSaveLeftItAndBringsNoDeletedJournalBack()
    {
        var service = Start();
        var folder = ProfileService.ProfilesDirectory;
        var operations = new List<DiskAction>();
        using var cut = new PowerCut(_engine.Host.Disk, folder);
        _engine.Host.Disk.Operating += Note;
        _common.PurchasesCounter.Value = 7;
        _diary.Fill();
        service.SaveTogether();
        _common.PurchasesCounter.Value = 8;
        _common.Save();
        cut.Now();
        _engine.Host.Disk.Operating -= Note;
        cut.Dispose();
        var stood = operations.FindIndex(action => action.Operation == DiskOperation.SyncFolder);

        Assert.NotEmpty(cut.Leavings);
        foreach (var leaving in cut.Leavings)
        {
            leaving.Put(folder);
            Start();
            var what = $"the power was cut before operation {leaving.Before} and the disk kept {leaving.Kept}";
            var read = (Purchases: _common.PurchasesCounter.Value, _diary.Count);
            Assert.True(
                leaving.Before == operations.Count ? read is (8, 5)
                    : leaving.Before > stood ? read is (7, 5) or (8, 5)
                    : read is (0, 0) or (7, 5) or (8, 5),
                $"When {what}, the start read {read}."
            );
            var isAloneInItsFile = System
                .Text.Encoding.UTF8.GetString(leaving.Files["Common.json"])
                .Contains("\"PurchasesCounter\":{\"Value\":8}");
            Assert.True(!isAloneInItsFile || read.Purchases == 8, $"When {what}, the start read {read}.");
        }

        void Note(DiskAction action)
        {
            if (
                action.Path == folder
                || action.Path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            )
                operations.Add(action);
        }
    }

    /// <summary>
    /// Each start that writes the profiles, and then a section saved alone: a new player's, which makes the folder; one that
    /// sets aside what stands in the folder's place and makes it; one that sets aside a damaged section's file; one that reads
    /// a standing journal and puts it in place. A cut of the power at any point leaves the last save that stood, or a later
    /// one, and once the section's save has returned, that save, folder and all.
    /// </summary>
    [Theory]
    [InlineData("new", 0)]
    [InlineData("a file in the folder's place", 0)]
    [InlineData("a damaged section", 0)]
    [InlineData("a standing journal", 5)]
    public void ACutOfThePowerInAStartThatWritesTheProfilesAndInTheSaveAfterLeavesTheLastSaveThatStood(
        string found,
        int purchases
    )
    {
        switch (found)
        {
            case "a file in the folder's place":
                File.WriteAllText(ProfileService.ProfilesDirectory, "no folder");
                break;
            case "a damaged section":
                SafeFile.WriteText(CommonFile, "damaged");
                break;
            case "a standing journal":
                var service = Start();
                _common.PurchasesCounter.Value = 5;
                using (Stick(CommonFile))
                    service.SaveTogether();
                ExpectStandingJournal();
                break;
        }

        using var cut = new PowerCut(
            _engine.Host.Disk,
            Application.DataFolder,
            name => name.StartsWith("profiles", StringComparison.Ordinal)
        );
        Start();
        _common.PurchasesCounter.Value = 7;
        _common.Save();
        cut.Now();
        cut.Dispose();
        _engine.AcceptErrors(entry => entry.Message.Contains("Common"));

        var last = cut.Leavings.Max(leaving => leaving.Before);
        Assert.All(
            cut.Leavings,
            leaving =>
            {
                leaving.Put(Application.DataFolder);
                Start();
                _engine.AcceptErrors(entry => entry.Message.Contains("Common") || entry.Message.Contains("JsonReader"));
                var read = _common.PurchasesCounter.Value;
                Assert.True(
                    leaving.Before == last ? read == 7 : read == purchases || read == 7,
                    $"When the power was cut before operation {leaving.Before} and the disk kept {leaving.Kept}, the start read {read}."
                );
            }
        );
    }

    /// <summary>
    /// The start keeps aside a journal that holds a section that it can't load, and its own save replaces the journal: a
    /// cut of the power at any point leaves the journal's bytes at one of the two names.
    /// </summary>
    [Fact]
    public void ACutOfThePowerInTheStartThatKeepsAJournalAsideLeavesTheJournalAtOneOfItsNames()
    {
        var journal = StandAJournalOfASectionThatCantBeLoadedNext();
        using var cut = new PowerCut(_engine.Host.Disk, ProfileService.ProfilesDirectory);
        Start(new Picky(most: 10));
        cut.Now();
        cut.Dispose();
        _engine.AcceptErrors(entry => entry.Message.Contains("Picky") || entry.Message.Contains("Limit"));

        Assert.All(
            cut.Leavings,
            leaving =>
                Assert.True(
                    new[] { ProfileStore.JournalName, ProfileStore.JournalName + ".bad" }.Any(name =>
                        leaving.Files.TryGetValue(name, out var bytes) && bytes.SequenceEqual(journal)
                    ),
                    $"When the power was cut before operation {leaving.Before} and the disk kept {leaving.Kept}, the journal was lost."
                )
        );
    }

    /// <summary>
    /// The start's read looks at each name once, and reads what it looks at, so that nothing can change between a look and its
    /// read: the folder, the journal and each section's file, whether a journal stands or not.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStartLooksAtEachNameOnceAsItReadsTheProfiles(bool isJournalStanding)
    {
        var service = Start();
        _common.PurchasesCounter.Value = 5;
        using (Stick(isJournalStanding ? [CommonFile] : []))
            service.SaveTogether();
        if (isJournalStanding)
            ExpectStandingJournal();
        var looks = new List<string>();
        var isRead = false;
        _engine.Host.Disk.Operating += Note;

        (_diary, _common) = (new Diary(), new CommonProfile());
        using var announced = _diary.OnSectionReady.Subscribe(_ => isRead = true);
        _engine.Await(new ProfileService([_diary, _common], _common).Load());
        _engine.Host.Disk.Operating -= Note;

        Assert.Equal(5, _common.PurchasesCounter.Value);
        Assert.Equal([ProfileService.ProfilesDirectory, ProfileStore.JournalPath, DiaryFile, CommonFile], looks);

        void Note(DiskAction action)
        {
            if (action.Operation == DiskOperation.Look && !isRead)
                looks.Add(action.Path);
        }
    }

    /// <summary>
    /// The store reads what the reader found to be its own, ends the start where the rule says so, and begins anew on all else
    /// that a rule may declare, which the reader carries out: no act makes it throw anything else.
    /// </summary>
    [Fact]
    public void EveryActThatARuleMayDeclareIsReadEndsTheStartOrBeginsAnew()
    {
        var path = ProfileStore.SectionPath("Nowhere");
        foreach (var act in Enum.GetValues<Act>())
        {
            var rule = StoreRule.File("profiles/nowhere.json", "A test's section", "read", Act.End) with
            {
                Nothing = act,
            };
            var reading = StoreReader.Look(path, rule, setsAsideLater: true);
            if (act is Act.End or Act.Fail)
                Assert.Throws<IOException>(() => ProfileStore.IsToRead(reading));
            else
                Assert.Equal(act == Act.Use, ProfileStore.IsToRead(reading));
        }
    }

    /// <summary>
    /// A section's serialising throws part way, once: what the writer held of it goes with it, so the next save writes
    /// every section whole and the next start reads them all.
    /// </summary>
    [Fact]
    public void ASaveAfterOneWhoseSerialisingThrewWritesEverySectionWhole()
    {
        var flaky = new Flaky { Throws = true };
        var service = Start(flaky);
        _engine.ExpectError("Can't save profile. See details below");
        Assert.Single(
            _engine.Log,
            entry =>
                entry is { Severity: LogSeverity.Exception, StackTrace: var trace }
                && trace.Contains("InvalidOperationException: Flaky can't be written now", StringComparison.Ordinal)
        );
        _engine.ExpectError("Flaky");

        // The serialiser's fault is the game's, and is never told as a folder that can't be written.
        Assert.Equal(WriteFailure.Fault, service.SaveFailure.CurrentValue);
        flaky.Throws = false;
        _diary.Fill();

        service.SaveTogether();
        Assert.Equal(WriteFailure.None, service.SaveFailure.CurrentValue);
        Start(new Flaky());

        Assert.Equal(5, _diary.Count);
        Assert.Empty(_engine.UnacceptedErrors);
    }

    [Fact]
    public void AnOversizedSectionIsRefusedBeforeAnythingIsWrittenAloneOrWithTheOthers()
    {
        var service = Start();
        var before = (File.ReadAllText(CommonFile), File.ReadAllText(DiaryFile));
        _common.PassedLevels.Value = 4;
        _diary.Tags = [new string('t', ProfileService.MostBytes)];

        service.Save(_diary);
        _engine.ExpectError("Can't save profile. See details below");
        ExpectRefusalOfTheDiary();
        Assert.Equal(WriteFailure.TooLarge, service.SaveFailure.CurrentValue);
        service.SaveTogether();
        _engine.ExpectError("Can't save profile. See details below");
        ExpectRefusalOfTheDiary();

        Assert.Equal(WriteFailure.TooLarge, service.SaveFailure.CurrentValue);
        Assert.Equal(before, (File.ReadAllText(CommonFile), File.ReadAllText(DiaryFile)));
        Assert.Equal(
            ["Common.json", "Diary.json"],
            Directory.GetFileSystemEntries(ProfileService.ProfilesDirectory).Select(Path.GetFileName).Order()
        );

        void ExpectRefusalOfTheDiary() =>
            Assert.Equal(
                1,
                _engine.AcceptErrors(entry =>
                    Regex.IsMatch(
                        entry.Message,
                        $@"Can't save Diary: it is \d+ bytes, more than the {ProfileService.MostBytes}"
                    )
                )
            );
    }

    [Fact]
    public void AProductionReleaseOverridesTheDebugChoicesAndNoTemporaryMuteSurvives()
    {
        _engine.Catalogue.AddText(BuildInfo.ResourceName, """{"BUILD_TYPE":"Release","ENVIRONMENT":"Production"}""");
        SafeFile.WriteText(CommonFile, """{"Env":{"Value":1},"Music":{"Value":2},"Sounds":{"Value":1}}""");
        Start();

        Assert.Equal(
            (Ruduzira.Environment.Production, OverlayModuleState.Off),
            (_common.Env.Value, _common.OverlayRamState.Value)
        );
        Assert.Equal((AudioState.Enabled, AudioState.Muted), (_common.Music.Value, _common.Sounds.Value));
    }

    [Fact]
    public void OnAndroidTheStoredVersionLosesItsLastTwoCharacters()
    {
        _engine.Host.Facts = _engine.Host.Facts with { Kind = PlatformKind.Android };
        _engine.Catalogue.AddText(BuildInfo.ResourceName, """{"VERSION":"1.8.0.4"}""");
        Start();

        Assert.Equal("1.8.0", _diary.Version);
    }

    [Fact]
    public void TheSaverWritesOnASwitchOnAModuleChangeAndOnLeaving()
    {
        var history = new ModuleHistory(new Camera());
        var saver = new ProfileSaver(Start(), _common, history);
        _engine.Await(saver.Load());

        _common.Music.Value = AudioState.Muted;
        Assert.Contains("\"Music\":{\"Value\":1}", File.ReadAllText(CommonFile));

        _diary.Fill();
        history.SendModuleUnloaded(new Container());
        Assert.Contains("tea", File.ReadAllText(DiaryFile));

        _engine.SetFocus(false);
        Start();
        Assert.Equal(Clock.UtcNow, _common.PauseTime);
    }

    [Fact]
    public void APairIsReadFromItsStandardText()
    {
        var converter = new ValueTupleTypeConverter<int, int>();

        Assert.Equal((1, 20), converter.ConvertFrom((1, 20).ToString()));
        Assert.Throws<FormatException>(() => converter.ConvertFrom("(1)"));
    }

    private ProfileService Start(params ProfileSection[] more)
    {
        (_diary, _common) = (new Diary(), new CommonProfile());
        var service = new ProfileService([_diary, _common, .. more], _common);
        _engine.Await(service.Load());
        return service;
    }

    /// <summary>Refuses every move into the files, as where another program holds them open, until disposed.</summary>
    private IDisposable Stick(params string[] files)
    {
        _engine.Host.Disk.Operating += Refuse;
        return Disposable.Create(() => _engine.Host.Disk.Operating -= Refuse);

        void Refuse(DiskAction action)
        {
            if (action is { Operation: DiskOperation.Move, To: { } to } && files.Contains(to))
                throw TestDisk.Denied(to);
        }
    }

    /// <summary>
    /// A save that stands in the journal alone, with a purchase in the common section and a picky section that the next start,
    /// with a lower limit, can't load.
    /// </summary>
    /// <returns>The journal's bytes.</returns>
    private byte[] StandAJournalOfASectionThatCantBeLoadedNext()
    {
        var picky = new Picky(most: 100);
        var service = Start(picky);
        (picky.Limit, _common.PurchasesCounter.Value) = (50, 7);
        using (Stick(CommonFile, picky.Path))
            service.SaveTogether();
        ExpectStandingJournal();
        return File.ReadAllBytes(ProfileStore.JournalPath);
    }

    /// <summary>What stands at the path, without opening it: a link, a folder and what it holds, or a file's length.</summary>
    private static string Describe(string path) =>
        new FileInfo(path) is { LinkTarget: { } target } ? $"link to {target}"
        : Directory.Exists(path) ? $"folder of {string.Join(", ", Directory.GetFiles(path).Select(Path.GetFileName))}"
        : $"{new FileInfo(path).Length} bytes";

    /// <summary>Every entry of the data folder, to tell whether anything in it was changed.</summary>
    private static string[] Entries() =>
        [.. Directory.GetFileSystemEntries(Application.DataFolder, "*", SearchOption.AllDirectories).Order()];

    private void ExpectStandingJournal()
    {
        _engine.ExpectError("which stands until a save has put every section in its own file");
        _engine.ExpectError("is denied");
    }

    /// <summary>Puts the profiles' folder back as the copy holds it, as a kill left it.</summary>
    private static void PutBack(TempFolder copy)
    {
        Directory.Delete(ProfileService.ProfilesDirectory, recursive: true);
        Directory.CreateDirectory(ProfileService.ProfilesDirectory);
        foreach (var file in Directory.GetFiles(copy.Path))
            File.Copy(file, Path.Combine(ProfileService.ProfilesDirectory, Path.GetFileName(file)));
    }

    private void SaveEachAlone(ProfileService service)
    {
        service.Save(_diary);
        service.Save(_common);
    }

    private void ExpectSaveFailure(string cause)
    {
        _engine.ExpectError("Can't save profile. See details below");
        _engine.ExpectError(cause);
    }

    /// <summary>A section that runs out of memory as it is read.</summary>
    private sealed class Hungry : ProfileSection
    {
        public bool IsHungry { get; init; }

        public int Size
        {
            get;
            set => field = IsHungry ? throw new InsufficientMemoryException() : value;
        }
    }

    /// <summary>A section that takes no limit over its most, as after an update that narrowed what its setter takes.</summary>
    private sealed class Picky(int most) : ProfileSection
    {
        public string Path => ProfileStore.SectionPath(Name);

        public int Limit
        {
            get;
            set => field = value <= most ? value : throw new ArgumentOutOfRangeException(nameof(Limit), value, null);
        }
    }

    /// <summary>A section whose serialising throws part way while it is told to, as a member that can't be read would.</summary>
    private sealed class Flaky : ProfileSection
    {
        public string First { get; set; } = new('f', 100);

        [Newtonsoft.Json.JsonIgnore]
        public bool Throws { get; set; }

        public string Second
        {
            get => Throws ? throw new InvalidOperationException("Flaky can't be written now") : "second";
            set { }
        }
    }

    /// <summary>A section whose loading fails as a read of the disk does.</summary>
    private sealed class Brittle : ProfileSection
    {
        public int Part
        {
            get;
            set => field = value == 0 ? value : throw new IOException("The part is out of reach.");
        }
    }

    /// <summary>A section that holds a text as long as it is given.</summary>
    private sealed class Bulky : ProfileSection
    {
        public string Text { get; set; } = "";
    }

    /// <summary>A section that does something of its own once it is loaded.</summary>
    private sealed class Loud(Action loaded) : ProfileSection
    {
        protected override void SectionLoaded() => loaded();
    }

    private sealed class Diary : ProfileSection
    {
        private readonly List<string> _steps = [];

        public int Count { get; private set; }
        public List<int> Numbers { get; } = [1, 2];
        public HashSet<string> Tags { get; set; } = ["default"];
        public Vector2 Spot { get; set; }
        public Color Tint { get; set; }
        public RegularGrid<int>? Board { get; set; }

        public string Steps => string.Join(' ', _steps);

        public string Summary =>
            $"{Secret} {Count} [{string.Join(',', Numbers)}] [{string.Join(',', Tags)}] {Spot} {Tint.A} {Board?[1, 0]}";

        private string? Secret { get; set; }

        public void Fill()
        {
            (Secret, Count, Tags, Spot, Tint) = ("secret", 5, ["tea"], new(1, 2), new(0, 0, 0, 0.5f));
            Board = new RegularGrid<int>(2, 1, 4);
            Numbers.Clear();
            Numbers.Add(9);
        }

        [BumpToVersion("1.0.7")]
        public void PublicMethodsAreNoMigrations() => _steps.Add("public");

        protected override void SectionCreated() => _steps.Add("created");

        [BumpToVersion("9.0")]
        private void Latest() => _steps.Add("9.0");

        [BumpToVersion("1.1.0")]
        private void Later() => _steps.Add("1.1.0");

        [BumpToVersion("1.0.5")]
        private void Earliest() => _steps.Add(Count >= 0 ? "1.0.5" : throw new InvalidDataException("Negative count"));
    }
}
