using System.Runtime.InteropServices;

namespace Pellworth.Desktop.Speech;

/// <summary>The parts of libespeak-ng the game calls. Not thread-safe: every call comes from the speech thread.</summary>
internal static unsafe partial class EspeakNative
{
    private const string Library = "libespeak-ng.so.1";

    public const int AudioOutputSynchronous = 2;
    public const int InitializeDontExit = 0x8000;
    public const int PositionCharacter = 1;
    public const int CharsUtf8 = 1;
    public const int ParameterRate = 1;
    public const int Ok = 0;

    /// <summary>A voice as the library lists it; <c>languages</c> is pairs of a priority byte and a text, ended by a zero byte.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Voice
    {
        public byte* name;
        public byte* languages;
        public byte* identifier;
        public byte gender;
        public byte age;
        public byte variant;
        public byte xx1;
        public int score;
        public void* spare;
    }

    /// <summary>Returns the sample rate in Hz, or −1 on failure.</summary>
    [LibraryImport(Library, EntryPoint = "espeak_Initialize")]
    public static partial int Initialize(int output, int bufferMilliseconds, byte* path, int options);

    [LibraryImport(Library, EntryPoint = "espeak_SetSynthCallback")]
    public static partial void SetSynthCallback(delegate* unmanaged[Cdecl]<short*, int, void*, int> callback);

    [LibraryImport(Library, EntryPoint = "espeak_ListVoices")]
    public static partial Voice** ListVoices(Voice* filter);

    [LibraryImport(Library, EntryPoint = "espeak_SetVoiceByName")]
    public static partial int SetVoiceByName(byte* name);

    [LibraryImport(Library, EntryPoint = "espeak_SetParameter")]
    public static partial int SetParameter(int parameter, int value, int relative);

    [LibraryImport(Library, EntryPoint = "espeak_Synth")]
    public static partial int Synth(byte* text, nuint size, uint position, int positionType, uint endPosition, uint flags, uint* uniqueIdentifier, void* userData);
}
