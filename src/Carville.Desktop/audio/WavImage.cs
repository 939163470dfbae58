using System.Runtime.InteropServices;
using Carville.Platform.Audio;

namespace Carville.Desktop.Audio;

/// <summary>
/// A clip as a 16-bit mono WAV file in unmanaged memory. Raylib's music streams read from this
/// memory for as long as they play, so it lives until the audio back end shuts down.
/// </summary>
sealed unsafe class WavImage : IDisposable
{
    public byte* Data { get; private set; }
    public int Size { get; }

    public WavImage(AudioClip clip)
    {
        var s = clip.Samples;
        int dataBytes = s.Length * 2;
        Size = 44 + dataBytes;
        Data = (byte*)NativeMemory.Alloc((nuint)Size);
        var span = new Span<byte>(Data, Size);
        WriteHeader(span, clip.SampleRate, dataBytes);
        var pcm = MemoryMarshal.Cast<byte, short>(span[44..]);
        for (int i = 0; i < s.Length; i++) pcm[i] = (short)(Math.Clamp(s[i], -1f, 1f) * 32767f);
    }

    static void WriteHeader(Span<byte> h, int rate, int dataBytes)
    {
        "RIFF"u8.CopyTo(h);
        BitConverter.TryWriteBytes(h[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BitConverter.TryWriteBytes(h[16..], 16);
        BitConverter.TryWriteBytes(h[20..], (short)1);   // PCM
        BitConverter.TryWriteBytes(h[22..], (short)1);   // mono
        BitConverter.TryWriteBytes(h[24..], rate);
        BitConverter.TryWriteBytes(h[28..], rate * 2);
        BitConverter.TryWriteBytes(h[32..], (short)2);
        BitConverter.TryWriteBytes(h[34..], (short)16);
        "data"u8.CopyTo(h[36..]);
        BitConverter.TryWriteBytes(h[40..], dataBytes);
    }

    public void Dispose()
    {
        if (Data == null) return;
        NativeMemory.Free(Data);
        Data = null;
    }
}
