using System.Net;
using System.Text;

namespace Dodirov.Ruduzira.Tests;

public class StorageTests
{
    private const string Url = "https://cdn.example/promo.png";

    [Fact]
    public void A_picture_from_a_loopback_server_is_downloaded_once_shown_clicked_closed_and_dropped_after_seven_unused_days()
    {
        using var folder = new TempFolder();
        using var server = new LoopbackServer();
        var campaign = SdkRig.Promo(server.UrlOf("promo.png"));

        using (var sdk = new SdkRig(dataFolder: folder.Path))
        {
            server.Serve("promo.png", SdkRig.Png());
            using var network = sdk.Host.RealNetwork = new SocketsHttpHandler { UseProxy = false };
            sdk.Present(campaign, closeAfterClick: true);
            sdk.RunUntilHeard(1);
            sdk.Advance(1);
            sdk.Click("Picture");
            sdk.Advance(1);
            sdk.Present(campaign);
            sdk.Advance(1);
            sdk.Click("Close");
            sdk.Advance(1);
            Assert.Equal(["shown", "click 0", "closed False", "shown", "closed True"], sdk.Heard);
        }

        // Each start on the folder comes some days after the one before.
        using (var sdk = new SdkRig(dataFolder: folder.Path, daysLater: 6))
        {
            sdk.Present(campaign);
            sdk.Advance(1);
            Assert.Equal(["shown"], sdk.Heard);
            Assert.Empty(sdk.Host.Network.Requests);
        }

        using (new SdkRig(dataFolder: folder.Path, daysLater: 6))
            Assert.True(RuduziraManager.IsCreativeCached(campaign));
        using (new SdkRig(dataFolder: folder.Path, daysLater: 2))
            Assert.False(RuduziraManager.IsCreativeCached(campaign));
        Assert.Equal(["promo.png"], server.Requests);
    }

    [Theory]
    [InlineData("slow", "image with reason: Timeout")]
    [InlineData("missing", "image with reason: ProtocolError")]
    [InlineData("cut off", "image with reason: ConnectionError")]
    [InlineData("truncated", "image with reason: DataProcessingError")]
    [InlineData("oversized", "image with reason: DataProcessingError")]
    [InlineData("file", "image with reason: ConnectionError")]
    [InlineData("typed bundle", "bundle with reason: InvalidAssetError")]
    [InlineData("deep bundle", "bundle with reason: InvalidAssetError")]
    [InlineData("garbage bundle", "bundle with reason: InvalidAssetError")]
    public void A_bad_answer_ends_in_one_failure_stores_nothing_and_leaves_input_usable(string kind, string reason)
    {
        using var server = new LoopbackServer();
        using var sdk = new SdkRig();
        using var network = sdk.Host.RealNetwork = new SocketsHttpHandler { UseProxy = false };
        var png = SdkRig.Png();
        switch (kind)
        {
            case "slow":
                server.Stall("c");
                break;
            case "missing":
                break;
            case "cut off":
                server.Serve("c", png[..200], declaredLength: png.Length);
                break;
            case "oversized":
                server.Serve("c", [], declaredLength: Web.DefaultSizeLimit + 1);
                break;
            case "typed bundle":
                server.Serve("c", """{ "$type": "System.Diagnostics.Process, System" }"""u8.ToArray());
                break;
            case "deep bundle":
                server.Serve("c", Encoding.UTF8.GetBytes(Nested(depth: 200)));
                break;
            default:
                server.Serve("c", png[..200]);
                break;
        }

        var before = FilesIn(Application.DataFolder);
        var url = kind == "file" ? "file:///etc/hostname" : server.UrlOf("c");
        sdk.Present(SdkRig.Promo(url, kind.EndsWith("bundle") ? ScreenType.Bundle : ScreenType.Image));
        sdk.RunUntilHeard(1);
        sdk.Advance(1);
        sdk.Present(SdkRig.Promo(SdkRig.ShippedPicture));
        sdk.Advance(1);
        sdk.Click("Close");
        sdk.Advance(1);

        Assert.Equal([$"failed Failed to load {reason}", "shown", "closed True"], sdk.Heard);
        Assert.Null(EventSystem.Current);
        Assert.Equal(before, FilesIn(Application.DataFolder));
        if (kind is "missing" or "cut off" or "oversized" or "file")
            Assert.Equal(2, sdk.ExpectError("[Ruduzira]"));
    }

    [Theory]
    [InlineData("https://cdn.example/a/..")]
    [InlineData(@"https://cdn.example/..\..\settings.json")]
    [InlineData("https://cdn.example/C:promo.png?size=2")]
    [InlineData("https://cdn.example/NUL.png")]
    [InlineData("https://cdn.example/promo.png.BAD")]
    public void A_hostile_address_is_cached_under_a_hash_inside_the_cache_folder(string url)
    {
        using var sdk = new SdkRig();
        sdk.Host.Network.Serve(url, SdkRig.Png());

        using var handle = sdk.Await(RuduziraManager.Storage.LoadImage(url, 5));

        Assert.NotNull(handle.Value);
        Assert.Matches(@"textures.[0-9a-f]{64}$", Assert.Single(CachedFiles()));
    }

    /// <summary>
    /// A player's own files, last used a month ago, that a link in the cache leads to, as when a cache is moved to another disk.
    /// The clean-up keeps off them, the link, put there before the start or while the game runs, is set aside or removed and
    /// the log says so, and downloads go to a folder of the cache's own.
    /// </summary>
    [Theory]
    [InlineData("com.dodirov.ruduzira/textures", "{0} (a link to {1}) is a link, which only the program's own moves")]
    [InlineData("com.dodirov.ruduzira", "{0} (a link to {1}) is a link, which only the program's own moves")]
    [InlineData(
        "com.dodirov.ruduzira/textures/promo.png",
        "{0} (a link to {1}) is a link, which only the program's own moves"
    )]
    [InlineData(
        "com.dodirov.ruduzira/bundles/old",
        "{0} (a link to {1}) is a link, which only the program's own moves"
    )]
    [InlineData("dodirov.ruduzira", null)]
    [InlineData(
        "com.dodirov.ruduzira/textures",
        "{0} (a link to {1}) is a link, which only the program's own moves",
        true
    )]
    public void A_link_in_the_cache_is_never_followed_and_what_it_leads_to_is_left_as_it_was(
        string link,
        string? logged,
        bool whileRunning = false
    )
    {
        using var folder = new TempFolder();
        using var own = new TempFolder();
        var monthAgo = TestHost.FirstStart - TimeSpan.FromDays(30);
        foreach (var name in new[] { "promo.png", "notes.txt", "deeper/photo.png" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(own.Combine(name))!);
            File.WriteAllText(own.Combine(name), $"the player's own {name}");
            File.SetLastAccessTimeUtc(own.Combine(name), monthAgo);
        }

        var before = Listing(own.Path);
        Directory.CreateDirectory(folder.Combine("com.dodirov.ruduzira", "textures"));
        var path = folder.Combine(link);
        var target = link.EndsWith(".png") ? own.Combine("promo.png") : own.Path;
        var running = whileRunning ? new SdkRig(dataFolder: folder.Path) : null;
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.CreateSymbolicLink(path, target);

        using var sdk = running ?? new SdkRig(dataFolder: folder.Path);
        sdk.Host.Network.Serve(Url, SdkRig.Png());
        using var handle = sdk.Await(RuduziraManager.Storage.LoadImage(Url, 5));

        Assert.Equal(before, Listing(own.Path));
        Assert.NotNull(handle.Value);
        var download = folder.Combine("com.dodirov.ruduzira", "textures", "promo.png");
        Assert.Equal(EntryKind.File, Disk.Current.KindOf(download));
        Assert.Equal(EntryKind.Folder, Disk.Current.KindOf(Path.GetDirectoryName(download)!));
        if (logged is not null)
            Assert.Contains(sdk.Log, entry => entry.Message.Contains(string.Format(logged, path, target)));
    }

    /// <summary>
    /// An older version's cache is neither moved nor cleared where the system won't show what stands at the cache's name,
    /// which is left.
    /// </summary>
    [Fact]
    public void An_older_versions_cache_stays_where_the_cache_s_name_is_left()
    {
        using var folder = new TempFolder();
        var (legacy, current) = (folder.Combine("dodirov.ruduzira"), folder.Combine("com.dodirov.ruduzira"));
        Directory.CreateDirectory(Path.Combine(legacy, "textures"));
        File.WriteAllBytes(Path.Combine(legacy, "textures", "promo.png"), [1, 2, 3]);
        using var engine = new TestEngine(Dodirov.Content.GameCatalogue.Create(), folder.Path);
        engine.Host.Disk.Operating += action =>
        {
            if (action is { Operation: DiskOperation.Look } && action.Path == current)
                throw TestDisk.Denied(action.Path);
        };

        RuduziraManager.Initialize(new RuduziraConfig { AppName = "app", Environment = Environment.Staging });
        engine.Step();

        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(legacy, "textures", "promo.png")));
        Assert.False(Path.Exists(current));
    }

    /// <summary>
    /// An older version's cache, under the name it had: its downloads become the cache's, unless the cache stands, when it is
    /// deleted with them; what is no folder at the old name is left as it is.
    /// </summary>
    [Theory]
    [InlineData("folder", false)]
    [InlineData("folder", true)]
    [InlineData("file", false)]
    public void An_older_versions_cache_is_taken_over_or_cleared_away(string kind, bool cacheStands)
    {
        using var folder = new TempFolder();
        var legacy = folder.Combine("dodirov.ruduzira");
        var cached = folder.Combine("com.dodirov.ruduzira", "textures", "promo.png");
        using (var before = new SdkRig(dataFolder: folder.Path))
        {
            if (kind == "file")
                File.WriteAllText(legacy, "the player's own");
            else
            {
                Directory.CreateDirectory(Path.Combine(legacy, "textures"));
                File.WriteAllBytes(Path.Combine(legacy, "textures", "promo.png"), SdkRig.Png());
            }
        }
        if (!cacheStands)
            Directory.Delete(folder.Combine("com.dodirov.ruduzira"), recursive: true);

        using var sdk = new SdkRig(dataFolder: folder.Path);
        sdk.Host.Network.Serve(Url, SdkRig.Png());
        using var handle = sdk.Await(RuduziraManager.Storage.LoadImage(Url, 5));

        Assert.Equal(60, handle.Value?.Width);
        Assert.Equal(kind == "file" || cacheStands ? [Url] : [], sdk.Host.Network.Requests);
        Assert.Equal(kind == "file", File.Exists(legacy) && File.ReadAllText(legacy) == "the player's own");
        Assert.False(Directory.Exists(legacy));
        Assert.True(File.Exists(cached));
    }

    /// <summary>
    /// Where the cache stands, an older version's is cleared away by the cache's rules: its downloads go, and what was kept
    /// aside in it stays, with the folders that hold it.
    /// </summary>
    [Fact]
    public void An_older_versions_cache_cleared_away_keeps_what_was_set_aside_in_it()
    {
        using var folder = new TempFolder();
        var textures = folder.Combine("dodirov.ruduzira", "textures");
        Directory.CreateDirectory(textures);
        Directory.CreateDirectory(folder.Combine("dodirov.ruduzira", "bundles"));
        File.WriteAllText(Path.Combine(textures, "promo.png"), "a download");
        File.WriteAllText(Path.Combine(textures, "promo.png.bad"), "kept aside");
        Directory.CreateDirectory(folder.Combine("com.dodirov.ruduzira", "textures"));

        using (new SdkRig(dataFolder: folder.Path)) { }

        Assert.Equal(["promo.png.bad"], Directory.GetFileSystemEntries(textures).Select(Path.GetFileName));
        Assert.Equal(
            ["textures"],
            Directory.GetFileSystemEntries(folder.Combine("dodirov.ruduzira")).Select(Path.GetFileName)
        );
    }

    /// <summary>
    /// Whether a picture is cached follows no link at a cache folder's name, though a picture stands where it leads, and
    /// moves nothing.
    /// </summary>
    [Fact]
    public void A_picture_behind_a_link_at_a_cache_folders_name_is_not_cached()
    {
        using var folder = new TempFolder();
        using var sdk = new SdkRig(dataFolder: folder.Path);
        var (textures, elsewhere) = (folder.Combine("com.dodirov.ruduzira", "textures"), folder.Combine("elsewhere"));
        Directory.CreateDirectory(elsewhere);
        File.WriteAllBytes(Path.Combine(elsewhere, "promo.png"), SdkRig.Png());
        Directory.Delete(textures, recursive: true);
        Directory.CreateSymbolicLink(textures, elsewhere);

        Assert.False(RuduziraManager.Storage.ImageIsCached(Url));
        Assert.Equal(elsewhere, new DirectoryInfo(textures).LinkTarget);
    }

    /// <summary>
    /// Whether a picture is cached only looks: what is no download at its name, or no folder at the cache's, stays where it
    /// is until the load's read or save sets it aside.
    /// </summary>
    [Theory]
    [InlineData("com.dodirov.ruduzira/textures/promo.png", NoFile.Kind.Folder)]
    [InlineData("com.dodirov.ruduzira/textures", NoFile.Kind.Gibibyte)]
    public void Asking_whether_a_picture_is_cached_sets_nothing_aside(string name, NoFile.Kind kind)
    {
        using var folder = new TempFolder();
        using var sdk = new SdkRig(dataFolder: folder.Path);
        var path = folder.Combine(name);
        Directory.Delete(folder.Combine("com.dodirov.ruduzira", "textures"), recursive: true);
        NoFile.Put(path, kind);

        Assert.False(RuduziraManager.Storage.ImageIsCached(Url));
        Assert.False(Path.Exists(path + SafeFile.DamagedEnding));

        sdk.Host.Network.Serve(Url, SdkRig.Png());
        using var handle = sdk.Await(RuduziraManager.Storage.LoadImage(Url, 5));
        Assert.Equal(60, handle.Value?.Width);
        Assert.True(Path.Exists(path + SafeFile.DamagedEnding));
        sdk.AcceptErrors(entry =>
            entry.Message.Contains("can't load it from disk") || entry.Message.Contains("kept aside")
        );
    }

    /// <summary>
    /// A link put at a creative's name after the start's clean-up, as by another program: the read looks at the name once and
    /// takes the link for no download, never following it, and sets it aside, so that the download takes its place.
    /// </summary>
    [Fact]
    public void A_link_put_at_a_creatives_name_while_the_game_runs_is_set_aside_unfollowed_and_the_picture_downloaded()
    {
        using var folder = new TempFolder();
        using var own = new TempFolder();
        using var sdk = new SdkRig(dataFolder: folder.Path);
        File.WriteAllBytes(own.Combine("promo.png"), SdkRig.Png());
        var before = Listing(own.Path);
        sdk.Host.Network.Serve(Url, SdkRig.Png());
        var path = folder.Combine("com.dodirov.ruduzira", "textures", "promo.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.CreateSymbolicLink(path, own.Combine("promo.png"));

        using var handle = sdk.Await(RuduziraManager.Storage.LoadImage(Url, 5));

        Assert.NotNull(handle.Value);
        Assert.Equal(before, Listing(own.Path));
        Assert.Equal((EntryKind.File, EntryKind.Link), (Disk.Current.KindOf(path), Disk.Current.KindOf(path + ".bad")));
        sdk.ExpectError("File promo.png located in cache but can't load it from disk");
        sdk.ExpectError(
            $"{path} (a link to {own.Combine("promo.png")}) is a link, which only the program's own moves could have put there. It is kept aside as {path}.bad."
        );
    }

    [Fact]
    public void Loads_share_one_download_and_the_content_lives_until_the_last_handle_goes()
    {
        using var sdk = new SdkRig();
        sdk.Host.Network.Serve(Url, SdkRig.Png());

        var handles = sdk.Await(
            Task.WhenAll(RuduziraManager.Storage.LoadImage(Url, 5), RuduziraManager.Storage.LoadImage(Url, 5))
        );
        var texture = handles[0].Value!;
        handles[0].Dispose();
        handles[0].Dispose();
        Assert.False(texture.IsDisposed);
        handles[1].Dispose();

        Assert.True(texture.IsDisposed);
        Assert.Single(sdk.Host.Network.Requests);
    }

    [Fact]
    public void A_damaged_cache_file_is_reported_and_downloaded_again()
    {
        using var sdk = new SdkRig();
        sdk.Host.Network.Serve(Url, SdkRig.Png());
        File.WriteAllBytes(
            Path.Combine(Application.DataFolder, "com.dodirov.ruduzira", "textures", "promo.png"),
            SdkRig.Png()[..200]
        );

        using var handle = sdk.Await(RuduziraManager.Storage.LoadImage(Url, 5));

        Assert.Equal(60, handle.Value?.Width);
        sdk.ExpectError("File promo.png located in cache but can't load it from disk");
        sdk.ExpectError("Error: ");
    }

    /// <summary>A folder at a cached file's name would refuse every download's save: it is kept aside, and the picture shows.</summary>
    [Fact]
    public void A_folder_at_a_cache_files_name_is_kept_aside_and_the_picture_downloaded_again()
    {
        using var sdk = new SdkRig();
        sdk.Host.Network.Serve(Url, SdkRig.Png());
        var path = Path.Combine(Application.DataFolder, "com.dodirov.ruduzira", "textures", "promo.png");
        NoFile.Put(path, NoFile.Kind.Folder);

        using var handle = sdk.Await(RuduziraManager.Storage.LoadImage(Url, 5));

        Assert.Equal(60, handle.Value?.Width);
        sdk.ExpectError("File promo.png located in cache but can't load it from disk");
        sdk.ExpectError($"{path} is a folder, not a file. It is kept aside as {path}.bad.");
        Assert.True(File.Exists(Path.Combine(path + ".bad", "inside.txt")));
    }

    /// <summary>
    /// What is no folder, at the name of one of the cache's folders, would refuse every download's save: it is set aside, at
    /// the start or at the save after it was put there, and the picture is shown and saved.
    /// </summary>
    [Theory]
    [InlineData("com.dodirov.ruduzira/textures", false)]
    [InlineData("com.dodirov.ruduzira", false)]
    [InlineData("com.dodirov.ruduzira/textures", true)]
    public void A_file_at_a_cache_folders_name_is_set_aside_and_the_picture_shown_and_saved(
        string name,
        bool whileRunning
    )
    {
        using var folder = new TempFolder();
        var path = folder.Combine(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (!whileRunning)
            File.WriteAllText(path, "in the folder's place");
        using var sdk = new SdkRig(dataFolder: folder.Path);
        sdk.Host.Network.Serve(Url, SdkRig.Png());
        if (whileRunning)
        {
            Directory.Delete(path, recursive: true);
            File.WriteAllText(path, "in the folder's place");
        }

        using var handle = sdk.Await(RuduziraManager.Storage.LoadImage(Url, 5));

        Assert.Equal(60, handle.Value?.Width);
        Assert.Equal("in the folder's place", File.ReadAllText(path + SafeFile.DamagedEnding));
        Assert.Contains(
            sdk.Log,
            entry => entry.Message.Contains($"{path} is no folder. It is kept aside as {path}.bad.")
        );
        Assert.Equal(SdkRig.Png(), File.ReadAllBytes(folder.Combine("com.dodirov.ruduzira", "textures", "promo.png")));
    }

    /// <summary>
    /// A cache folder that the system won't show is left: the picture is shown from memory, and nothing is made or saved in
    /// it.
    /// </summary>
    [Fact]
    public void Nothing_is_made_or_saved_in_a_cache_folder_that_was_left()
    {
        using var sdk = new SdkRig();
        sdk.Host.Network.Serve(Url, SdkRig.Png());
        var root = Path.Combine(Application.DataFolder, "com.dodirov.ruduzira");
        var textures = Path.Combine(root, "textures");
        Directory.Delete(textures);
        sdk.Host.Disk.Operating += action =>
        {
            if (action is { Operation: DiskOperation.Look } && action.Path == root)
                throw TestDisk.Denied(action.Path);
        };

        using var shown = sdk.Await(RuduziraManager.Storage.LoadImage(Url, 5));

        Assert.Equal(60, shown.Value?.Width);
        Assert.False(Path.Exists(textures));
        sdk.ExpectError("Failed To Save Data to: ");
        sdk.ExpectError($"Error: {root} is not saved over, since it could not be read: ");
        sdk.ExpectError($"URL: {Url}");
    }

    /// <summary>
    /// What stands at a download's name, is none, and can't be kept aside stays where it stood: the start's clean-up deletes
    /// downloads alone.
    /// </summary>
    [Fact]
    public void The_start_s_clean_up_deletes_nothing_that_could_not_be_kept_aside()
    {
        using var engine = new TestEngine();
        var folder = Path.Combine(Application.DataFolder, Storage<Texture>.RootFolder, "textures");
        var path = Path.Combine(folder, "old.png");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, []);
        File.SetLastAccessTimeUtc(path, engine.Host.UtcNow - TimeSpan.FromDays(30));
        engine.Host.Disk.Operating += action =>
        {
            if (action is { Operation: DiskOperation.Move } && action.Path == path)
                throw TestDisk.Denied(action.Path);
        };

        _ = new TextureStorage();

        Assert.True(File.Exists(path));
    }

    /// <summary>
    /// A picture downloaded whole that the disk won't keep, full or refusing the cache's folder, is shown from memory all the
    /// same, and each load while it is shown shares it; the failed save is reported, with why.
    /// </summary>
    [Theory]
    [InlineData("full", "No space left on device")]
    [InlineData("refused", "permission denied")]
    public void A_picture_that_the_disk_wont_keep_is_shown_from_memory(string disk, string why)
    {
        using var sdk = new SdkRig();
        sdk.Host.Network.Serve(Url, SdkRig.Png());
        var textures = Path.Combine(Application.DataFolder, "com.dodirov.ruduzira", "textures");
        if (disk == "full")
            sdk.Host.Disk.FreeBytes = 0;
        else
            sdk.Host.Disk.Operating += action =>
            {
                if (action is { Operation: DiskOperation.Look } && action.Path.StartsWith(textures))
                    throw TestDisk.Denied(action.Path);
            };

        using var first = sdk.Await(RuduziraManager.Storage.LoadImage(Url, 5));
        using var second = sdk.Await(RuduziraManager.Storage.LoadImage(Url, 5));

        Assert.Equal(60, first.Value?.Width);
        Assert.Same(first.Value, second.Value);
        Assert.Single(sdk.Host.Network.Requests);
        sdk.ExpectError("Failed To Save Data to: ");
        sdk.ExpectError($"Error: ");
        Assert.Contains(sdk.Log, entry => entry.Message.Contains(why));
        sdk.ExpectError($"URL: {Url}");
        Assert.False(File.Exists(Path.Combine(textures, "promo.png")));
    }

    /// <summary>
    /// What the cache set aside is kept, however long unused, at every start's clean-up, link or file; the downloads unused for
    /// the lifetime go, and a link that the cache did not put there is set aside, as the rule for a download says.
    /// </summary>
    [Fact]
    public void The_start_s_clean_up_never_removes_what_was_set_aside()
    {
        using var engine = new TestEngine();
        var folder = Path.Combine(Application.DataFolder, Storage<Texture>.RootFolder, "textures");
        Directory.CreateDirectory(folder);
        string[] kept = ["promo.png.bad", "promo.png.2.bad", "linked.png.bad"];
        string[] removed = ["old.png", "linked.png"];
        File.WriteAllBytes(Path.Combine(folder, kept[0]), [1]);
        File.CreateSymbolicLink(Path.Combine(folder, kept[1]), Path.Combine(folder, "gone.png"));
        File.WriteAllBytes(Path.Combine(folder, removed[0]), [1]);
        File.CreateSymbolicLink(Path.Combine(folder, removed[1]), Path.Combine(folder, "gone.png"));
        foreach (var name in new[] { kept[0], removed[0] })
            File.SetLastAccessTimeUtc(Path.Combine(folder, name), engine.Host.UtcNow - TimeSpan.FromDays(30));

        _ = new TextureStorage();

        Assert.Equal(kept.Order(), Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// A file whose last read the disk won't tell is kept at the clean-up of a start, which goes on past it to the others.
    /// </summary>
    [Fact]
    public void An_unused_file_whose_time_the_disk_refuses_to_tell_is_kept_and_the_others_expire()
    {
        using var engine = new TestEngine();
        var folder = Path.Combine(Application.DataFolder, Storage<Texture>.RootFolder, "textures");
        Directory.CreateDirectory(folder);
        string[] files = [Path.Combine(folder, "a.png"), Path.Combine(folder, "b.png")];
        foreach (var file in files)
        {
            File.WriteAllBytes(file, [1]);
            File.SetLastAccessTimeUtc(file, engine.Host.UtcNow - TimeSpan.FromDays(30));
        }

        var looks = 0;
        engine.Host.Disk.Operating += action =>
        {
            // The first look tells what stands there; the second, when it was last read.
            if (action is { Operation: DiskOperation.Look } && action.Path == files[0] && ++looks == 2)
                throw TestDisk.Denied(action.Path);
        };
        _ = new TextureStorage();

        Assert.Equal([true, false], files.Select(File.Exists));
    }

    /// <summary>A cached file that the system won't let this user look at is named, and the picture is downloaded again.</summary>
    [Fact]
    public void A_cache_file_that_can_t_be_looked_at_is_named_and_downloaded_again()
    {
        using var sdk = new SdkRig();
        sdk.Host.Network.Serve(Url, SdkRig.Png());
        var path = Path.Combine(Application.DataFolder, "com.dodirov.ruduzira", "textures", "promo.png");
        File.WriteAllBytes(path, SdkRig.Png());
        var isRefused = true;
        sdk.Host.Disk.Operating += action =>
        {
            if (isRefused && action is { Operation: DiskOperation.Look } && action.Path == path)
                throw TestDisk.Denied(path);
        };

        Assert.False(RuduziraManager.Storage.ImageIsCached(Url));
        Assert.Contains(sdk.Log, entry => entry.Message.Contains($"The downloaded creative in {path} can't be read: "));
        isRefused = false;
        using var handle = sdk.Await(RuduziraManager.Storage.LoadImage(Url, 5));
        Assert.Equal(60, handle.Value?.Width);
    }

    /// <summary>A cached picture whose last read the disk won't mark is shown all the same, and not downloaded again.</summary>
    [Fact]
    public void A_cache_file_whose_read_can_t_be_marked_is_shown()
    {
        using var sdk = new SdkRig();
        var path = Path.Combine(Application.DataFolder, "com.dodirov.ruduzira", "textures", "promo.png");
        File.WriteAllBytes(path, SdkRig.Png());
        sdk.Host.Disk.Operating += action =>
        {
            if (action is { Operation: DiskOperation.SetTime })
                throw TestDisk.Denied(action.Path);
        };

        using var handle = sdk.Await(RuduziraManager.Storage.LoadImage(Url, 5));

        Assert.Equal(60, handle.Value?.Width);
        Assert.Empty(sdk.Host.Network.Requests);
        Assert.Contains(sdk.Log, entry => entry.Message.Contains($"Can't mark {path} as read: "));
    }

    [Fact]
    public void Every_shipped_bundle_can_be_shown_and_every_shipped_offer_has_its_badge()
    {
        using var sdk = new SdkRig();
        var bundles = Assets.Catalogue.Keys.Where(key =>
            key.StartsWith("Campaigns/Bundles/", StringComparison.Ordinal)
        );
        var offers = CampaignJson.ReadOffers(Assets.Get<TextAsset>("Campaigns/Offers.json").Text);

        Assert.All(
            bundles,
            key =>
            {
                using var handle = sdk.Await(RuduziraManager.Storage.LoadBundle(ShippedCreative.UrlOf(key), 5));
                Assert.True(handle.Value is { } bundle && CanBeShown(bundle), key);
            }
        );

        Assert.All(
            offers,
            offer =>
            {
                var view = sdk.Await(RuduziraManager.Lto.GetLto(offer, sdk.Add(new RectNode())));
                Assert.True(view is not null, offer.CampaignName);
                view.ReleaseContent();
            }
        );

        bool CanBeShown(CreativeBundle bundle)
        {
            if (bundle.HasRootMarker)
                return true;

            var instance = bundle.GetMainObject().Instantiate(sdk.Add(new Node()));
            var creative = instance.Get<BundledCreative>();
            creative?.Initialize();
            return creative?.RenderTexture is not null;
        }
    }

    [Fact]
    public void A_shipped_bundle_with_nothing_to_show_is_named_and_gives_no_content()
    {
        using var sdk = new SdkRig();
        Assets.Catalogue.AddText("Campaigns/Bundles/blank.json", """{ "name": "Blank", "children": [] }""");

        using var handle = sdk.Await(RuduziraManager.Storage.LoadBundle("content://Campaigns/Bundles/blank.json", 5));

        Assert.Null(handle.Value);
        sdk.ExpectError("File blank.json located in cache but can't load it from disk");
        sdk.ExpectError("The bundle has nothing that can be shown.");
        // The address is tried on the web next, which fails too.
        sdk.AcceptErrors(_ => true);
    }

    private static string Nested(int depth) =>
        string.Concat(Enumerable.Repeat("""{ "children": [""", depth)) + string.Concat(Enumerable.Repeat("]}", depth));

    private static string[] CachedFiles() => FilesIn(Path.Combine(Application.DataFolder, "com.dodirov.ruduzira"));

    /// <summary>Every entry in the folder, with what each file holds.</summary>
    private static string[] Listing(string folder) =>
        [
            .. Directory
                .EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .Select(entry => File.Exists(entry) ? $"{entry}: {File.ReadAllText(entry)}" : entry),
        ];

    private static string[] FilesIn(string folder) => Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
}
