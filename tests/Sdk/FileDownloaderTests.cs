/*
 * Checks downloading, storing and decoding of files, and the section provider built on top of it.
 * Scripted FakeServer answers stand for the network, and since they are used up in order, the
 * number and order of requests decide which answer a download gets. Waits run on the simulated
 * clock, whose times the server notes with its requests. Files land in the downloader's own
 * folder, so a test can delete, pre-place or read them directly.
 */
using System.IO.Compression;
using Quadrine.Composition;
using Zandrel;
using static Quadrine.Tests.Sdk.FakeServer;

namespace Quadrine.Tests.Sdk;

public class FileDownloaderTests
{
    const string Url = "https://cdn.test/levels.json";

    static FileDownloader Downloader => FileDownloader.Instance;

    [FreshFact]
    public async Task Three_files_load_at_a_time_each_once_and_a_deleted_one_again()
    {
        var server = Mount(new Answer(200, "content", seconds: 1));

        // Five downloads name four files, and the second "a" shares the first one's request.
        // ToList starts them here and once; a lazy sequence would start them anew on each pass.
        // The one-second answers keep the first three running while they are counted, with "d"
        // still waiting.
        var downloads = "abcda".Select(name => Downloader.DownloadFile($"https://cdn.test/{name}")).ToList();
        Assert.Equal(3, server.Requests.Count);
        var paths = await Task.WhenAll(downloads);
        await Downloader.DownloadFile("https://cdn.test/a");
        Assert.Equal((4, paths[0]), (server.Requests.Count, paths[4]));

        File.Delete(paths[0]!);
        Assert.Equal("content", File.ReadAllText((await Downloader.DownloadFile("https://cdn.test/a"))!));
    }

    /// <summary>
    /// An error status may pass, and is waited out with a growing wait, or as long as the server asks when that is longer; a file that
    /// does not unpack would come the same again.
    /// </summary>
    [FreshFact]
    public async Task A_failed_download_is_tried_again_by_itself_and_a_broken_one_leaves_no_file()
    {
        var zipped = new MemoryStream();
        // The zip stream has to be closed before the bytes are taken, because the end of the
        // archive is written then. ToArray still works on the closed memory stream.
        using (var zip = new GZipStream(zipped, CompressionMode.Compress)) zip.Write("plain"u8);
        var server = Mount(new Answer(404, "missing"), new Answer(503, "busy"), new Answer(503, "busy") { RetryAfter = "30" },
            new Answer(200, "not an archive"), new Answer(200, zipped.ToArray()));
        Fresh.ExpectError(nameof(InvalidDataException));

        // This one call uses up four answers: the 404 and both 503s are retried, then the 200 that
        // does not unpack ends it with null. The good archive is left for the second call below.
        // The gaps are 5 and 10 by the downloader's own growing wait and 30 by the Retry-After
        // header.
        Assert.Null(await Downloader.DownloadFile(Url + ".gz"));
        var at = server.Requests.Select(request => request.At).ToList();
        Assert.Equal([5, 10, 30], at.Zip(at.Skip(1), (before, after) => Math.Round(after - before)));
        Assert.False(Downloader.FileAlreadyDownloaded(Url + ".gz"));
        Assert.Equal("plain", File.ReadAllText((await Downloader.DownloadFile(Url + ".gz"))!));
    }

    [FreshFact]
    public void Files_are_named_by_hash_and_extension_and_older_names_move_there()
    {
        // The first 64 characters are the hash, so what remains is the extension. The query does
        // not count towards it: "?v=1.5" does not give ".5", though a path without an extension
        // then ends in a bare dot.
        string Ending(string url) => Path.GetFileName(Downloader.LocalFilenameForUrl(url))[64..];
        Assert.Equal([".json", ".", ""], [Ending(Url + "?v=1.5"), Ending("https://cdn.test/a?v=1.5"), Ending("https://cdn.test/a")]);

        // The older name spells out the URL with underscores for its punctuation. Asking for the
        // local name is enough to move such a file, with no download.
        SafeFile.Write(Path.Combine(Downloader.DownloadPath, "https___cdn_test_levels_json.json"), "old");
        Assert.Equal("old", File.ReadAllText(Downloader.LocalFilenameForUrl(Url)));
    }

    [FreshFact]
    public async Task A_built_in_resource_stands_in_for_a_url_but_no_other_file_does()
    {
        App.ContentFolder = Path.Combine(App.DataFolder, "content");
        void Ship(string path, string text) => SafeFile.Write(Path.Combine(App.ContentFolder, path), text);
        Ship("resources/FileDownloader.json", $$$"""{"predownloaded":{"{{{Url}}}":"resources://shipped"}}""");
        Ship("resources/shipped.json", "shipped");
        Ship("private.json", "private");
        var server = Mount(new Answer(404));

        Assert.Equal("shipped", File.ReadAllText((await Downloader.DownloadFile(Url))!));
        // The path would lead out of the resources folder to private.json, which does exist, so
        // null shows a refusal and not a missing file.
        Assert.Null(await Downloader.DownloadFile("resources://../private"));
        Assert.Empty(server.Requests);
    }

    [FreshFact]
    public async Task A_picture_is_decoded_once_and_rubbish_gives_none()
    {
        Mount(new Answer(200, new Texture(3, 2).EncodePng()), new Answer(200, "rubbish"));

        var sprite = await Downloader.DownloadSprite("https://cdn.test/a.png");
        Assert.Equal(new Vector2(3, 2), sprite!.Size);
        Assert.Same(sprite.Texture, await Downloader.DownloadTexture("https://cdn.test/a.png"));
        // Removing drops the decoded texture, so the next call builds a different object. The
        // picture that failed to decode was not kept, hence the false at the end.
        Assert.True(Downloader.RemoveFromCache("https://cdn.test/a.png"));
        Assert.NotSame(sprite.Texture, await Downloader.DownloadTexture("https://cdn.test/a.png"));

        Assert.Null(await Downloader.DownloadTexture("https://cdn.test/b.png"));
        Assert.False(Downloader.RemoveFromCache("https://cdn.test/b.png"));
    }

    [FreshFact]
    public void A_section_provider_takes_each_new_file_that_arrives_and_otherwise_keeps_its_own()
    {
        static Answer Naming(string file) => new(200, $$$"""{"token":"T","configs":{"levels":{"url":"https://cdn.test/{{{file}}}"} }}""");
        // These answers serve the file host alone, while the Mount in the loop replaces the one
        // for other hosts, which names the file to load.
        Http.Mount(Scripted(new Answer(200, "[1]"), new Answer(404), new Answer(200, "[3]")), "cdn.test");
        Providers.Current = StandInProviders.Create();
        RecordingTracker.Install();
        using var provider = new InitSectionConfigProvider<int[]>("levels");
        List<int> seen = [];
        provider.ConfigUpdated += () => seen.AddRange(provider.Config!);
        Assert.Null(provider.Config);

        // The first "one" loads [1]. The same URL again loads nothing, or it would use up the 404
        // meant for "gone". The empty answer and the failed file leave [1] in place without an
        // event, and "three" brings [3].
        foreach (var answer in new[] { Naming("one"), Naming("one"), new Answer(200), Naming("gone"), Naming("three") })
        {
            Mount(answer);
            if (SDK.Initialized) SDK.GameServer.ForceReinit();
            else SDK.Init();
            Frames.Wait(2);
        }

        Assert.Equal([1, 3], seen);
        // A new provider has the last good config from the start, without another init call.
        Assert.Equal([3], new InitSectionConfigProvider<int[]>("levels").Config!);
    }
}
