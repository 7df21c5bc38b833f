using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Dodirov.Ruduzira.Tests;

public class StorageTests
{
    private const string Url = "https://cdn.example/promo.png";

    [Fact]
    public void A_picture_from_a_real_server_is_downloaded_once_shown_and_dropped_after_seven_unused_days()
    {
        using var folder = new TempFolder();
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var campaign = SdkRig.Promo($"http://{server.LocalEndpoint}/promo.png");

        using (var sdk = new SdkRig(dataFolder: folder.Path))
        {
            using var network = sdk.Host.RealNetwork = new SocketsHttpHandler { UseProxy = false };
            var load = RuduziraManager.Storage.LoadImage(campaign.Screen.PortraitUrl, timeout: -1);
            AnswerOnce(server, SdkRig.Png());
            sdk.RunUntil(() => SpinWait.SpinUntil(() => load.IsCompleted, 10), seconds: 50);
            Assert.Equal(StorageResultCode.Success, sdk.Await(load).Code);
        }

        using (var sdk = new SdkRig(dataFolder: folder.Path, daysLater: 6))
        {
            sdk.Present(campaign, closeAfterClick: true);
            sdk.Advance(1);
            sdk.Click("Picture");
            sdk.Advance(1);
            Assert.Equal(["shown", "click 0", "closed False"], sdk.Heard);
            Assert.Empty(sdk.Host.Network.Requests);
        }

        // Each start on the folder comes some days after the one before.
        using (new SdkRig(dataFolder: folder.Path, daysLater: 6))
            Assert.True(RuduziraManager.IsCreativeCached(campaign));
        using (new SdkRig(dataFolder: folder.Path, daysLater: 2))
            Assert.False(RuduziraManager.IsCreativeCached(campaign));
    }

    [Theory]
    [InlineData("slow", "image with reason: Timeout")]
    [InlineData("missing", "image with reason: ProtocolError")]
    [InlineData("truncated", "image with reason: DataProcessingError")]
    [InlineData("file", "image with reason: ConnectionError")]
    [InlineData("typed bundle", "bundle with reason: InvalidAssetError")]
    [InlineData("garbage bundle", "bundle with reason: InvalidAssetError")]
    public void A_bad_answer_ends_in_one_failure_and_stores_nothing(string kind, string reason)
    {
        using var sdk = new SdkRig();
        var network = sdk.Host.Network;
        if (kind == "slow")
            network.Stall(Url);
        else
            network.Serve(
                Url,
                kind == "typed bundle"
                    ? """{ "$type": "System.Diagnostics.Process, System" }"""u8.ToArray()
                    : SdkRig.Png()[..200],
                kind == "missing" ? HttpStatusCode.NotFound : HttpStatusCode.OK
            );

        sdk.Present(
            SdkRig.Promo(
                kind == "file" ? "file:///etc/hostname" : Url,
                kind.EndsWith("bundle") ? ScreenType.Bundle : ScreenType.Image
            )
        );
        sdk.Advance(10);

        Assert.Equal([$"failed Failed to load {reason}"], sdk.Heard);
        Assert.Empty(CachedFiles());
        if (kind is "missing" or "file")
            Assert.Equal(2, sdk.ExpectError("[Ruduzira]"));
    }

    [Theory]
    [InlineData("https://cdn.example/a/..")]
    [InlineData(@"https://cdn.example/..\..\settings.json")]
    [InlineData("https://cdn.example/C:promo.png?size=2")]
    [InlineData("https://cdn.example/NUL.png")]
    public void A_hostile_address_is_cached_under_a_hash_inside_the_cache_folder(string url)
    {
        using var sdk = new SdkRig();
        sdk.Host.Network.Serve(url, SdkRig.Png());

        using var handle = sdk.Await(RuduziraManager.Storage.LoadImage(url, 5));

        Assert.NotNull(handle.Value);
        Assert.Matches(@"textures.[0-9a-f]{64}$", Assert.Single(CachedFiles()));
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

    private static string[] CachedFiles() =>
        Directory.GetFiles(
            Path.Combine(Application.DataFolder, "com.dodirov.ruduzira"),
            "*",
            SearchOption.AllDirectories
        );

    private static void AnswerOnce(TcpListener server, byte[] body)
    {
        using var client = server.AcceptTcpClient();
        using var request = new StreamReader(client.GetStream());
        while (request.ReadLine() is { Length: > 0 }) { }
        client
            .GetStream()
            .Write([.. Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n"), .. body]);
    }
}
