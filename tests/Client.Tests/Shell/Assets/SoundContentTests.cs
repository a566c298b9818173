/*
 * Checks the shipped sound list in two directions: each listed recipe must render to a usable
 * clip, and each key named in the client's source must be listed. Entries reads the list and feeds
 * one theory case per sound, with its group name choosing between the music rules and the effect
 * rules. The second test scans source text, so it needs the source tree beside the content folder.
 */
using System.Text.Json;

namespace Zor.Client.Tests.Shell.Assets;

/// <summary>Every clip of the shipped sound list, rendered from its recipe and written out as a WAV file.</summary>
public sealed class SoundContentTests
{
    /// <summary>The largest step between neighbouring samples at an edge that still reads as silence, not a click.</summary>
    const float EdgeLimit = 0.02f;

    /// <summary>
    /// Each top-level property of the list is a group holding an array of entries, so a newly
    /// listed sound gets its test case without a change here.
    /// </summary>
    public static TheoryData<string, string> Entries()
    {
        var data = new TheoryData<string, string>();
        using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoContent.Folder, "sound", "soundlist.json")));
        foreach (var group in list.RootElement.EnumerateObject())
        {
            foreach (var entry in group.Value.EnumerateArray())
                data.Add(group.Name, entry.GetProperty("path").GetString()!);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void Each_sound_renders_loud_enough_without_clipping_or_clicks(string group, string path)
    {
        var recipe = File.ReadAllBytes(Path.Combine(RepoContent.Folder, "sound", path));
        var rendered = SynthClip.Render(Path.GetFileNameWithoutExtension(path), recipe);
        Assert.NotNull(rendered);
        // The clip is written as WAV and read back, so the checks below see the samples after the
        // file format's conversion and not the renderer's own.
        var clip = WaveFile.Read(rendered.Name, WaveFile.Write(rendered));

        var peak = clip.Peak();
        // The lower bound catches a sound too quiet to hear, the upper one a signal that touches
        // full scale.
        Assert.InRange(peak, 0.2f, 0.999f);
        var s = clip.Samples;
        // Samples are interleaved by channel, so this is the index of the last frame's first
        // sample: with 1000 stereo samples it is 998, and 998 and 999 are the two channels' ends.
        var last = s.Length - clip.Channels;
        if (group == "BGM")
        {
            Assert.Equal(2, clip.Channels);
            // 16 bars of 4 beats at 140 beats a minute last 64 * 60 / 140, about 27.4 s.
            Assert.True(clip.Length >= 16 * 4 * 60f / 140, $"{path} lasts {clip.Length} s, under 16 bars");
            // A loop: its end runs into its start.
            for (var c = 0; c < clip.Channels; c++)
                Assert.True(MathF.Abs(s[last + c] - s[c]) < 0.1f, $"{path} jumps at the loop point");
        }
        else
        {
            // Effects play once, so unlike a loop they have to begin and end near silence on each
            // channel.
            Assert.InRange(clip.Length, 0.02f, 1.5f);
            for (var c = 0; c < clip.Channels; c++)
            {
                Assert.True(MathF.Abs(s[c]) < EdgeLimit, $"{path} starts with a click");
                Assert.True(MathF.Abs(s[last + c]) < EdgeLimit, $"{path} ends with a click");
            }
        }
    }

    [Fact]
    public void Every_sound_the_client_plays_by_name_is_in_the_list()
    {
        using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoContent.Folder, "sound", "soundlist.json")));
        var keys = list.RootElement.EnumerateObject().SelectMany(static group => group.Value.EnumerateArray())
            .Select(static entry => entry.GetProperty("key").GetString()!).ToHashSet();
        var source = Path.Combine(Path.GetDirectoryName(RepoContent.Folder)!, "src", "Client");
        // The pattern finds calls whose first argument is a string literal; a key passed in a
        // variable, or to PlaySoundLoop, isn't checked.
        var named = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(static file => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(file), "PlaySound\\(\"([A-Za-z0-9_]+)\"")
                .Select(match => (File: Path.GetFileName(file), Key: match.Groups[1].Value)))
            .ToList();

        // If the folder or the pattern stopped matching, the check below would pass on an empty
        // list; this makes that fail instead.
        Assert.NotEmpty(named);
        Assert.Empty(named.Where(use => !keys.Contains(use.Key)).Select(static use => $"{use.File}: {use.Key}"));
    }
}
