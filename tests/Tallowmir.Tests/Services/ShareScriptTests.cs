/*
 * Exercises the share button from press to notice. ButtonShare only marks the component as
 * processing; the next frame reads the screen, writes a PNG named by the local clock, copies its
 * path to the clipboard and shows the notice. Most tests therefore run one frame first, press,
 * then run another before they look at the folder, the clipboard and the notice. The failing paths
 * must clear isProcessing as well, because a press is ignored while it is set. The last test calls
 * ScreenshotFile directly to exhaust the names of one second.
 */
using System.Globalization;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Tests.Services;

public class ShareScriptTests
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// The culture rows catch formatting that follows the current culture: the Thai Buddhist
    /// calendar, for one, would write 2024 as 2567.
    /// </summary>
    public static TheoryData<DateTime, string, string> Names => new()
    {
        { new DateTime(2024, 3, 5, 7, 8, 9), "", "2024-03-05-070809.png" },
        { new DateTime(1999, 12, 31, 23, 59, 59), "", "1999-12-31-235959.png" },
        { new DateTime(2024, 2, 29, 0, 0, 0), "", "2024-02-29-000000.png" },
        // Cultures with another calendar or other digits do not change the name.
        { new DateTime(2024, 3, 5, 7, 8, 9), "th-TH", "2024-03-05-070809.png" },
        { new DateTime(2024, 3, 5, 7, 8, 9), "ar-SA", "2024-03-05-070809.png" },
        { new DateTime(2024, 3, 5, 19, 8, 9), "en-US", "2024-03-05-190809.png" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void The_picture_is_named_by_the_local_clock_and_its_path_is_copied(DateTime now, string culture, string expected)
    {
        // The culture is restored in the finally block, so a failed assertion cannot leave later
        // code on this thread formatting in another culture.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            if (culture != "") CultureInfo.CurrentCulture = new CultureInfo(culture);
            using var w = new ShareWorld(now: now);
            w.Host.RunFrame();
            w.Share.ButtonShare();
            w.Host.RunFrame();

            Assert.Equal([expected], w.Files());
            var path = Path.Combine(w.Services.DataFolder, expected);
            Assert.Equal(PngSignature, File.ReadAllBytes(path).Take(8).ToArray());
            Assert.Equal([path], w.Services.Copied);
            Assert.Equal(path, w.Share.lastSharedPath);
            Assert.Contains(path, w.Share.lastNotice);
            Assert.True(w.Notice.activeSelf);
            Assert.Equal(w.Share.lastNotice, w.NoticeText.text);
            Assert.False(w.Share.isProcessing);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void The_screen_is_read_at_the_end_of_the_frame_of_the_press()
    {
        using var w = new ShareWorld();
        w.Host.RunFrame();
        w.Share.ButtonShare();
        Assert.True(w.Share.isProcessing);
        // No capture and no file may exist yet: the press only raises the flag, and the picture is
        // taken in the next RunFrame.
        Assert.Equal(0, w.Renderer!.Captures);
        Assert.Empty(w.Files());
        w.Host.RunFrame();
        Assert.Equal(1, w.Renderer.Captures);
        Assert.False(w.Share.isProcessing);
    }

    [Fact]
    public void Presses_while_a_share_is_being_prepared_are_ignored()
    {
        using var w = new ShareWorld();
        w.Host.RunFrame();
        w.Share.ButtonShare();
        w.Share.ButtonShare();
        w.Share.ButtonShare();
        // Three frames rather than one, so that a press wrongly queued behind the first would have
        // time to produce a second file.
        w.Host.RunFrames(3);

        Assert.Equal(["2024-03-05-070809.png"], w.Files());
        Assert.Single(w.Services.Copied);
        Assert.Equal(1, w.Renderer!.Captures);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void Shares_within_one_second_never_overwrite_each_other(int shares)
    {
        using var w = new ShareWorld();
        w.Host.RunFrame();
        var written = new List<byte[]>();
        for (int i = 0; i < shares; i++)
        {
            w.Share.ButtonShare();
            w.Host.RunFrame();
            written.Add(File.ReadAllBytes(w.Share.lastSharedPath!));
        }

        // The plain name counts as number 1, so suffixes begin at 2: four shares give the plain
        // name, then -2, -3 and -4.
        var expected = Enumerable.Range(1, shares)
            .Select(n => n == 1 ? "2024-03-05-070809.png" : $"2024-03-05-070809-{n}.png").ToArray();
        // Files() sorts ordinally, where '-' comes before '.', so "070809-2.png" precedes
        // "070809.png" and the expected names need the same sort. The clipboard list below is
        // compared unsorted, in the order of the shares.
        Assert.Equal(expected.Order(StringComparer.Ordinal), w.Files());
        Assert.Equal(expected.Select(f => Path.Combine(w.Services.DataFolder, f)), w.Services.Copied);
        Assert.All(written, bytes => Assert.Equal(PngSignature, bytes.Take(8).ToArray()));
    }

    [Fact]
    public void The_next_second_gets_its_own_plain_name()
    {
        using var w = new ShareWorld();
        w.Host.RunFrame();
        w.Share.ButtonShare();
        w.Host.RunFrame();
        // Frames alone do not move the stamped second, as the repeated shares above rely on, so
        // the clock is advanced by hand from 07:08:09 to 07:08:10.
        w.Clock.Advance(TimeSpan.FromSeconds(1));
        w.Share.ButtonShare();
        w.Host.RunFrame();
        Assert.Equal(["2024-03-05-070809.png", "2024-03-05-070810.png"], w.Files());
    }

    [Fact]
    public void A_picture_already_in_the_folder_is_kept()
    {
        using var w = new ShareWorld();
        var old = Path.Combine(w.Services.DataFolder, "2024-03-05-070809.png");
        File.WriteAllBytes(old, [1, 2, 3]);
        w.Host.RunFrame();
        w.Share.ButtonShare();
        w.Host.RunFrame();

        // Three bytes that are no PNG make an overwrite visible; the new picture has to take the
        // -2 name instead.
        Assert.Equal([1, 2, 3], File.ReadAllBytes(old));
        Assert.Equal(["2024-03-05-070809-2.png", "2024-03-05-070809.png"], w.Files());
    }

    [Fact]
    public void Headless_there_is_no_picture_and_the_notice_says_so()
    {
        using var w = new ShareWorld(drawn: false);
        w.Host.RunFrame();
        w.Share.ButtonShare();
        w.Host.RunFrame();

        Assert.Empty(w.Files());
        Assert.Empty(w.Services.Copied);
        Assert.Null(w.Share.lastSharedPath);
        Assert.Equal(LocalText.Of(TextKeys.ShareNoPicture), w.Share.lastNotice);
        Assert.Equal(LocalText.Of(TextKeys.ShareNoPicture), w.NoticeText.text);
        Assert.True(w.Notice.activeSelf);
        Assert.False(w.Share.isProcessing);
        Assert.Equal(0, w.Host.World.ExceptionCount);

        // And the button works again.
        w.Share.ButtonShare();
        // This holds only if the path without a picture cleared isProcessing, since a press during
        // processing is ignored.
        Assert.True(w.Share.isProcessing);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gives_a_notice_not_a_crash()
    {
        using var dir = new TempFolder();
        // A file where the data folder should be: no folder can be made there, even for root.
        var blocked = dir.File("not-a-folder");
        File.WriteAllBytes(blocked, [0]);
        using var w = new ShareWorld(dataFolder: blocked);
        w.Host.RunFrame();
        w.Share.ButtonShare();
        w.Host.RunFrame();

        Assert.Equal(LocalText.Of(TextKeys.ShareFailed), w.Share.lastNotice);
        Assert.Empty(w.Services.Copied);
        Assert.Null(w.Share.lastSharedPath);
        Assert.False(w.Share.isProcessing);
        Assert.Equal(0, w.Host.World.ExceptionCount);
        // Files() would throw here, as the data folder path names a file, so the untouched single
        // byte stands as the proof that nothing was written.
        Assert.Equal([0], File.ReadAllBytes(blocked));
    }

    [Fact]
    public void The_notice_hides_four_seconds_after_the_last_share()
    {
        using var w = new ShareWorld();
        Assert.False(w.Notice.activeSelf);
        w.Host.RunFrame();
        w.Share.ButtonShare();
        w.Host.RunFrame();
        w.Host.RunSeconds(2f);
        // The second share must restart the countdown. If the first one's timer kept running, the
        // notice would vanish about 2 seconds after this press, well before the check at 3.9
        // seconds; it has to be gone at about 4.1.
        w.Share.ButtonShare();
        w.Host.RunFrame();
        w.Host.RunSeconds(ShareScript.NoticeShowSeconds - 0.1f);
        Assert.True(w.Notice.activeSelf);
        w.Host.RunSeconds(0.2f);
        Assert.False(w.Notice.activeSelf);
    }

    [Fact]
    public void A_share_cut_short_by_switching_off_leaves_no_file_and_does_not_block_the_next()
    {
        using var w = new ShareWorld();
        w.Host.RunFrame();
        w.Share.ButtonShare();
        // Switching the object off between the press and the next frame drops the pending capture.
        // The flag has to fall with it, or the press after switching on again would be ignored.
        w.Share.gameObject.SetActive(false);
        w.Host.RunFrame();
        Assert.Empty(w.Files());
        Assert.False(w.Share.isProcessing);

        w.Share.gameObject.SetActive(true);
        w.Share.ButtonShare();
        w.Host.RunFrame();
        Assert.Equal(["2024-03-05-070809.png"], w.Files());
    }

    [Fact]
    public void The_first_live_share_component_is_the_instance()
    {
        using var w = new ShareWorld();
        Assert.Same(w.Share, ShareScript.instance);
        new GameObject("Second").AddComponent<ShareScript>();
        Assert.Same(w.Share, ShareScript.instance);
        // Destroying the holder empties the instance; the second component, though still alive,
        // does not take its place.
        EngineObject.DestroyImmediate(w.Share.gameObject);
        Assert.Null(ShareScript.instance);
    }

    [Fact]
    public void When_every_name_of_a_second_is_taken_the_picture_is_refused_and_nothing_is_left_behind()
    {
        using var dir = new TempFolder();
        var time = new DateTime(2024, 3, 5, 7, 8, 9);
        // Takes every allowed name, numbers 1 to MaxPerSecond, and fills each file with its own
        // number so that a replaced one would show.
        for (int n = 1; n <= ScreenshotFile.MaxPerSecond; n++)
            File.WriteAllBytes(dir.File(ScreenshotFile.FileName(time, n)), [(byte)n]);

        Assert.Null(ScreenshotFile.Write(dir.Path, time, [9, 9], out var failure));
        Assert.NotNull(failure);
        // The unchanged file count also rules out a partial or temporary file left by the refused
        // write.
        Assert.Equal(ScreenshotFile.MaxPerSecond, Directory.GetFiles(dir.Path).Length);
        Assert.Equal([1], File.ReadAllBytes(dir.File("2024-03-05-070809.png")));
    }
}
