/*
 * Plays the same tone file through the mixer twice, once decoded up front and once opened as a
 * stream, and compares the two mixes sample by sample. Scripts pairs each format with a script
 * name and Run turns that name into renders and source moves, so a new script has to be added in
 * both places. The constructor restarts the engine, puts a recording device into the shared static
 * mixer and writes a WAVE file to a temporary folder, which Dispose deletes. The other tests open
 * files that are deleted, broken or cut short.
 */
using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;

namespace AnimalDiner.Engine.Tests.Audio;

/// <summary>
/// A streamed clip, decoded piece by piece as it plays, must sound exactly like the same file decoded whole:
/// through loops, seeks, restarts and a stereo 48 kHz file mixed at 44.1 kHz, from an Ogg or a 16-bit WAVE file.
/// </summary>
public sealed class AudioStreamingTests : IDisposable
{
    private static readonly string OggFixture = Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone-stereo-48k.ogg");
    private readonly string folder = Path.Combine(Path.GetTempPath(), "animal-diner-stream-" + Guid.NewGuid().ToString("N"));

    public AudioStreamingTests()
    {
        EngineHarness.StartFresh();
        // The device takes interleaved stereo at 44100 Hz while the files hold 48000 Hz, so each
        // render also goes through rate conversion.
        AudioMixer.UseDevice(new RecordingAudioDevice(44100, 2));
        Directory.CreateDirectory(folder);
        WavFile = Path.Combine(folder, "tone-stereo-48k.wav");
        var left = WavFixture.SineSamples(440, 0.25f, 48000);
        var right = WavFixture.SineSamples(880, 0.25f, 48000);
        // Zip pairs left and right into frames and SelectMany flattens them to L R L R. A quarter
        // second gives 12000 frames, so 24000 samples.
        File.WriteAllBytes(WavFile, WavFixture.Encode(left.Zip(right, (l, r) => new[] { l, r }).SelectMany(f => f).ToArray(), 2, 48000));
    }

    private string WavFile { get; }

    public void Dispose() => Directory.Delete(folder, true);

    public static TheoryData<string, string> Scripts
    {
        get
        {
            var scripts = new[]
            {
                "loop three times",
                "seek into the middle, then past the loop point",
                "restart halfway",
                "pause and resume",
                "play once to the end",
            };
            var data = new TheoryData<string, string>();
            foreach (var format in new[] { "ogg", "wav" })
            {
                foreach (var script in scripts)
                {
                    data.Add(format, script);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_streamed_clip_mixes_the_same_samples_as_the_clip_decoded_whole(string format, string script)
    {
        var file = format == "wav" ? WavFile : OggFixture;
        var whole = AudioClip.LoadFile(file)!;
        var streamed = AudioClip.OpenStream(file)!;
        Assert.False(whole.IsStreamed);
        Assert.True(streamed.IsStreamed);
        Assert.Equal((whole.Channels, whole.SampleRate, whole.FrameCount), (streamed.Channels, streamed.SampleRate, streamed.FrameCount));

        var expected = Run(whole, script);
        var heard = Run(streamed, script);

        Assert.Equal(expected.Length, heard.Length);
        // The largest single difference decides, so one bad sample at a loop or seek cannot hide
        // in an average.
        var worst = expected.Zip(heard, (a, b) => Math.Abs(a - b)).Max();
        Assert.True(worst < 1e-5f, $"{script}: the streamed mix differs by up to {worst}");
        // Two silent mixes would also be equal, so the reference has to contain a clear signal.
        Assert.True(expected.Max(Math.Abs) > 0.1f, $"{script}: nothing was heard");
    }

    [Theory]
    [InlineData("ogg")]
    [InlineData("wav")]
    public void Decode_reads_a_streamed_clip_whole_and_samples_are_refused_with_a_reason(string format)
    {
        var file = format == "wav" ? WavFile : OggFixture;
        var whole = AudioClip.LoadFile(file)!;
        var streamed = AudioClip.OpenStream(file)!;

        Assert.Equal(whole.Samples.ToArray(), streamed.Decode());
        var refused = Assert.Throws<InvalidOperationException>(() => streamed.Samples.Length);
        Assert.Contains("streamed", refused.Message);
    }

    [Theory]
    [InlineData("ogg")]
    [InlineData("wav")]
    public void A_streamed_file_gone_before_it_plays_ends_the_source_with_a_log_line_naming_it(string format)
    {
        var path = Path.Combine(folder, "gone." + format);
        File.Copy(format == "wav" ? WavFile : OggFixture, path);
        var clip = AudioClip.OpenStream(path, "Audio/BGM/gone")!;
        // The file goes after the clip was opened and before Play, so the failure can only show up
        // once the mixer asks for samples.
        File.Delete(path);
        var source = new SceneObject("music").AddComponent<AudioSource>();
        source.Clip = clip;
        // A looping source does not stop by reaching the end of its clip, so the stop asserted
        // below has to come from the failed read.
        source.Loop = true;
        source.Play();

        AudioMixer.Render(new float[2048 * 2]);

        Assert.False(source.IsPlaying);
        Assert.True(Log.Contains("Audio/BGM/gone cannot be read while it plays"));
        Assert.Contains(AudioMixer.Recording!.Events, e => e is { Kind: AudioEventKind.Ended, ClipName: "gone" });
    }

    [Theory]
    [InlineData("ogg")]
    [InlineData("wav")]
    public void A_broken_file_opened_for_streaming_is_nothing_with_a_log_line(string format)
    {
        var path = Path.Combine(folder, "noise." + format);
        // The bytes run 0, 7, 14 and so on, wrapping at 256, so neither format finds its signature
        // at the start.
        File.WriteAllBytes(path, Enumerable.Range(0, 500).Select(i => (byte)(i * 7)).ToArray());

        Assert.Null(AudioClip.OpenStream(path));
        Assert.True(Log.Contains("noise." + format));
    }

    [Fact]
    public void A_wav_file_cut_short_after_it_was_opened_ends_where_its_data_ends()
    {
        var path = Path.Combine(folder, "cut.wav");
        File.Copy(WavFile, path);
        var clip = AudioClip.OpenStream(path)!;
        var whole = AudioClip.LoadFile(WavFile)!.Samples.ToArray();
        using (var f = File.OpenWrite(path))
        {
            // Cuts 1000 frames of 4 bytes (two channels of 16 bits). The samples are the last
            // thing in the file, so the header stays intact and still announces the full length.
            f.SetLength(f.Length - (1000 * 4));
        }

        var heard = clip.Decode();

        // The same 1000 frames are 2000 interleaved samples in the decoded array.
        Assert.Equal(whole[..^(1000 * 2)], heard);
    }

    // Plays the clip through the mixer with the script's moves between renders of uneven sizes.
    private static float[] Run(AudioClip clip, string script)
    {
        var source = new SceneObject(clip.Name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = script != "play once to the end";
        source.Play();
        var mix = new List<float>();
        void Render(double seconds)
        {
            // The frame count is truncated before doubling, so the buffer holds whole stereo
            // frames: 0.333 s gives 14685 frames and 29370 floats.
            var buffer = new float[(int)(seconds * 44100) * 2];
            AudioMixer.Render(buffer);
            mix.AddRange(buffer);
        }

        switch (script)
        {
            // The renders add up to 0.75 s, three passes of the 0.25 s WAVE tone, and their edges
            // do not fall on the loop points.
            case "loop three times":
                Render(0.1);
                Render(0.333);
                Render(0.317);
                break;
            case "seek into the middle, then past the loop point":
                Render(0.05);
                source.Time = 0.125f;
                Render(0.05);
                // From 0.2 s the next 0.2 s of sound crosses the end of the 0.25 s tone and goes
                // on from its start.
                source.Time = 0.2f;
                Render(0.2);
                break;
            case "restart halfway":
                Render(0.12);
                source.Play();
                Render(0.3);
                break;
            case "pause and resume":
                Render(0.07);
                source.Pause();
                // The mix rendered during the pause is kept too, so both clips must behave alike
                // while paused as well as after resuming.
                Render(0.05);
                source.UnPause();
                Render(0.3);
                break;
            default:
                // 0.4 s outlasts the tone and this script does not loop, so the source has to stop
                // by itself.
                Render(0.4);
                Assert.False(source.IsPlaying);
                break;
        }

        // The mixer is shared, so a source left playing here would be heard in the next Run and
        // spoil the comparison.
        source.Stop();
        return mix.ToArray();
    }
}
