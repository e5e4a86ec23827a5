/*
 * Tests how audio files become AudioClip objects, by direct path, by resource path and by folder.
 * xUnit builds a new instance for each test case, so each one gets its own temporary resource
 * root, which Dispose removes again. Write puts generated WAV bytes or deliberate rubbish under
 * that root, and the loaders then read them from disk. Ogg data comes from a fixture beside the
 * test binaries. Broken or missing input must give null or be left out, and be named in the log.
 */
using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Engine.Tests.Audio;

public sealed class AudioClipLoadingTests : IDisposable
{
    private static readonly string OggFixture = Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone-stereo-48k.ogg");
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// the test changed it.
    /// </summary>
    private readonly string previousRoot = Resources.Root;
    /// <summary>
    /// The random part keeps test runs from sharing a folder, so files left by one cannot be picked
    /// up by another.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "animal-diner-audio-" + Guid.NewGuid().ToString("N"));

    public AudioClipLoadingTests()
    {
        EngineHarness.StartFresh();
        Directory.CreateDirectory(root);
        Resources.Root = root;
    }

    public void Dispose()
    {
        // Resources.Root is static and outlives this instance, so it must be put back or later
        // tests would look in a deleted folder.
        Resources.Root = previousRoot;
        Directory.Delete(root, true);
    }

    /// <summary>
    /// The last number is the allowed error per sample and follows the precision of the encoding.
    /// One step of 8-bit audio is 1/128, so 1/64 allows two steps; 32-bit and 64-bit floats must
    /// come back exactly, hence 0.
    /// </summary>
    [Theory]
    [InlineData(WavFixture.Pcm, 8, false, 1, 22050, 1f / 64)]
    [InlineData(WavFixture.Pcm, 16, false, 2, 44100, 1e-4f)]
    [InlineData(WavFixture.Pcm, 24, false, 1, 48000, 1e-6f)]
    [InlineData(WavFixture.Pcm, 32, false, 2, 8000, 1e-6f)]
    [InlineData(WavFixture.Float, 32, false, 1, 16000, 0f)]
    [InlineData(WavFixture.Float, 64, false, 2, 96000, 0f)]
    [InlineData(WavFixture.Pcm, 16, true, 2, 32000, 1e-4f)]
    [InlineData(WavFixture.Float, 32, true, 1, 11025, 0f)]
    public void Wav_encodings_decode_to_the_same_samples_with_their_format(int format, int bits, bool extensible, int channels, int rate, float tolerance)
    {
        // These values are sums of a few powers of two, so floats hold them exactly and any error
        // comes from the encoding. Eight samples make eight mono frames or four stereo ones.
        var samples = new[] { 0f, 0.5f, -0.5f, 0.25f, -1f, 0.75f, 0.125f, -0.25f };
        var path = Write("Audio/Effect/chime.wav", WavFixture.Encode(samples, channels, rate, format, bits, extensible));

        var clip = AudioClip.LoadFile(path, "Audio/Effect/chime");

        Assert.NotNull(clip);
        Assert.Equal("chime", clip.Name);
        Assert.Equal("Audio/Effect/chime", clip.ResourcePath);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.SampleRate);
        Assert.Equal(samples.Length / channels, clip.FrameCount);
        Assert.Equal(samples.Length / channels / (float)rate, clip.Length, 6);
        for (var i = 0; i < samples.Length; i++)
        {
            Assert.InRange(clip.Samples[i], samples[i] - tolerance, samples[i] + tolerance);
        }
    }

    [Fact]
    public void Wav_chunks_of_odd_size_before_the_format_are_skipped_with_their_padding()
    {
        // RIFF chunks start on even offsets, so a three byte chunk is followed by one padding
        // byte. A reader that skips only three bytes would look for the format chunk one byte too
        // early.
        var bytes = WavFixture.Encode(new[] { 0.5f, -0.5f, 0.25f }, 1, 22050, extraChunkBeforeFmt: new byte[] { 1, 2, 3 });
        var clip = AudioClip.LoadFile(Write("odd.wav", bytes));

        Assert.NotNull(clip);
        Assert.Equal(3, clip.FrameCount);
        Assert.Equal(0.5f, clip.Samples[0], 3);
    }

    [Theory]
    [InlineData("not-riff")]
    [InlineData("no-data")]
    [InlineData("12-bit")]
    [InlineData("truncated-fmt")]
    public void Broken_wav_files_load_as_nothing_with_a_log_line(string fault)
    {
        var good = WavFixture.Encode(new[] { 0.1f, 0.2f }, 1, 22050);
        // Each fault damages a valid file in one place. In a plain WAV the RIFF header takes 12
        // bytes and the format chunk 24, so cutting at 36 leaves no data chunk, and cutting at 24
        // ends four bytes into the format fields.
        var bytes = fault switch
        {
            "not-riff" => "RIFX"u8.ToArray().Concat(good.Skip(4)).ToArray(),
            "no-data" => good[..36],
            "12-bit" => WavFixture.Encode(new[] { 0.1f, 0.2f }, 1, 22050, bits: 12),
            _ => good[..24],
        };
        var path = Write($"bad-{fault}.wav", bytes);

        Assert.Null(AudioClip.LoadFile(path));
        // The fault is part of the file name, so the log line found must belong to this case.
        Assert.True(Log.Contains($"bad-{fault}.wav"), $"no log line for {fault}");
    }

    [Fact]
    public void Ogg_decodes_with_its_channels_rate_and_length()
    {
        var clip = AudioClip.LoadFile(OggFixture);

        Assert.NotNull(clip);
        Assert.Equal("tone-stereo-48k", clip.Name);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(48000, clip.SampleRate);
        // 12000 frames at 48000 per second give the 0.25 seconds checked next.
        Assert.Equal(12000, clip.FrameCount);
        Assert.Equal(0.25f, clip.Length, 4);

        // The fixture carries 440 Hz on the left and 880 Hz on the right.
        Assert.InRange(Signal.Frequency(Signal.Channel(clip.Samples, 2, 0), 48000), 430, 450);
        // Reading each channel by itself would show swapped or blended channels, which the channel
        // count alone would not.
        Assert.InRange(Signal.Frequency(Signal.Channel(clip.Samples, 2, 1), 48000), 865, 895);
    }

    [Fact]
    public void Garbage_named_ogg_loads_as_nothing_with_a_log_line()
    {
        // The cast keeps only the low byte, so 37 * 7 = 259 becomes 3. The bytes are meaningless
        // as Ogg but the same on every run.
        var path = Write("noise.ogg", Enumerable.Range(0, 500).Select(i => (byte)(i * 7)).ToArray());

        Assert.Null(AudioClip.LoadFile(path));
        Assert.True(Log.Contains("noise.ogg"));
    }

    [Fact]
    public void Resources_load_a_clip_by_path_without_extension_preferring_ogg()
    {
        Write("Audio/Effect/按钮.wav", WavFixture.Sine(440, 0.1f, 22050));
        // The copy relies on the Write above having created the folder. Both files now share one
        // name, and the two channels expected below are those of the Ogg fixture.
        File.Copy(OggFixture, Path.Combine(root, "Audio/Effect/按钮.ogg"));
        Write("Audio/BGM/BGM.wav", WavFixture.Sine(220, 0.2f, 22050));

        var button = Resources.Load<AudioClip>("Audio/Effect/按钮");
        var music = Resources.Load<AudioClip>("Audio/BGM/BGM");

        Assert.NotNull(button);
        Assert.Equal(("按钮", "Audio/Effect/按钮", 2), (button.Name, button.ResourcePath, button.Channels));
        Assert.NotNull(music);
        Assert.Equal(0.2f, music.Length, 4);
        // A second load must return the same object, not decode the file again into a new clip.
        Assert.Same(music, Resources.Load<AudioClip>("Audio/BGM/BGM"));
    }

    [Fact]
    public void A_missing_clip_loads_as_nothing_and_is_reported()
    {
        Assert.Null(Resources.Load<AudioClip>("Audio/Effect/没有"));
        Assert.True(Log.Contains("resource not found: Audio/Effect/没有"));
    }

    [Fact]
    public void A_folder_lists_each_clip_once_by_name_and_leaves_out_other_and_broken_files()
    {
        // Written before the a- files, so the expected order can't come from the order of
        // creation.
        Write("Audio/Voices/b-你好.wav", WavFixture.Sine(300, 0.1f, 16000));
        Write("Audio/Voices/a-欢迎.wav", WavFixture.Sine(300, 0.3f, 16000));
        File.Copy(OggFixture, Path.Combine(root, "Audio/Voices/a-欢迎.ogg"));
        Write("Audio/Voices/c-broken.wav", new byte[] { 1, 2, 3 });
        Write("Audio/Voices/readme.txt", "x"u8.ToArray());
        Write("Audio/Voices/nested/d-deep.wav", WavFixture.Sine(300, 0.1f, 16000));

        var clips = AudioClip.LoadFolder("Audio/Voices");

        Assert.Equal(new[] { "a-欢迎", "b-你好" }, clips.Select(c => c.Name));
        // Both a- files share a name but the WAV is at 16000, so 48000 shows that the Ogg was
        // taken. The clip in the nested folder is missing from the list because subfolders are not
        // searched.
        Assert.Equal(48000, clips[0].SampleRate);
        Assert.Equal("Audio/Voices/b-你好", clips[1].ResourcePath);
        Assert.True(Log.Contains("c-broken.wav"));
        Assert.Empty(AudioClip.LoadFolder("Audio/Nowhere"));
    }

    /// <summary>
    /// Creates missing parent folders under the test's root, replaces a file that is already there,
    /// and returns the full path for direct loading.
    /// </summary>
    private string Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
