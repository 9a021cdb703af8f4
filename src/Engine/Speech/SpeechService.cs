/*
 * Tracks at most one utterance per player in a dictionary. Speak stops the player's previous
 * utterance, starts a render and has its result posted through the dispatcher to Rendered, which
 * swaps in the clip. An utterance ends either in Stop, which reports at once, or in Step, run at
 * the end of each tick. Both remove the entry before they report it, so a completion runs once.
 */
namespace Pellworth.Engine;

/// <summary>
/// Speaks through the game's players with an <see cref="ISpeechSynthesizer"/>. While a text renders its player holds a
/// silent looping placeholder, so a stop during rendering is seen like any other; the rendered clip then takes its place.
/// Polled at the end of every tick: an utterance whose player no longer plays its clip has completed.
/// </summary>
public sealed class SpeechService : ISpeechService, ITickSystem
{
    private static readonly AudioClip Placeholder = new("speech placeholder", new float[2205], 22050, 1);

    private readonly Runtime runtime;
    private readonly ISpeechSynthesizer synthesizer;
    private readonly Dictionary<AudioSource, SpeechUtterance> speaking = new();
    private readonly List<SpeechUtterance> completed = new();
    private int wordsPerMinute = SpeechRate.Default;

    public SpeechService(Runtime runtime, ISpeechSynthesizer synthesizer)
    {
        this.runtime = runtime;
        this.synthesizer = synthesizer;
        Voice = ChooseVoice("en");
        runtime.AddSystem(TickStage.EndOfTick, this);
    }

    public SpeechVoice Voice { get; set; }

    public int WordsPerMinute
    {
        get => wordsPerMinute;
        set => wordsPerMinute = SpeechRate.Clamp(value);
    }

    public SpeechVoice ChooseVoice(string culture) =>
        synthesizer.Voices.FirstOrDefault(v => v.Speaks(culture))
        ?? synthesizer.Voices.FirstOrDefault(v => v.Speaks("en"))
        ?? synthesizer.Voices[0];

    public bool IsSpeaking(AudioSource output) => speaking.ContainsKey(output);

    public void Speak(string text, AudioSource output, Action? onCompleted = null)
    {
        Stop(output);
        var utterance = new SpeechUtterance(output, onCompleted);
        // Empty text stays registered too, so its completion comes from the next Step and not from
        // inside this call.
        speaking[output] = utterance;
        if (string.IsNullOrWhiteSpace(text))
        {
            utterance.Finished = true;
            return;
        }

        utterance.Clip = Placeholder;
        output.Clip = Placeholder;
        output.Loop = true;
        output.Play();
        // Inline when the render is already done, so a synchronous synthesiser's clip lands in the next tick.
        synthesizer.RenderAsync(text, Voice, wordsPerMinute).ContinueWith(
            task => runtime.Dispatcher.Post(() => Rendered(utterance, task)),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public void Stop(AudioSource output)
    {
        if (!speaking.Remove(output, out var utterance))
            return;
        // A player that has since been given another clip is left playing it; only the completion
        // is reported.
        if (utterance.HoldsPlayer)
            output.Stop();
        Report(utterance);
    }

    void ITickSystem.Step(EngineTime time)
    {
        if (speaking.Count == 0)
            return;
        foreach (var utterance in speaking.Values)
        {
            if (!utterance.HoldsPlayer)
                completed.Add(utterance);
        }
        if (completed.Count == 0)
            return;
        // Every entry is gone before the first callback runs, so a callback may call Speak on the
        // same player without the old utterance being reported again.
        foreach (var utterance in completed)
            speaking.Remove(utterance.Output);
        foreach (var utterance in completed)
            Report(utterance);
        completed.Clear();
    }

    private void Rendered(SpeechUtterance utterance, Task<AudioClip> render)
    {
        // A late render is dropped if its utterance was stopped, replaced or lost its player
        // meanwhile; comparing the utterance itself catches a new Speak on the same player.
        if (!speaking.TryGetValue(utterance.Output, out var current) || current != utterance || !utterance.HoldsPlayer)
            return;
        if (!render.IsCompletedSuccessfully)
        {
            Log.Error("Speech could not be rendered", render.Exception?.GetBaseException());
            utterance.Output.Stop();
            // The entry stays in the dictionary, so Step reports this failure as a completion.
            utterance.Finished = true;
            return;
        }

        var output = utterance.Output;
        // Read before the clip changes and Play runs, so speech paused while rendering stays
        // paused.
        var paused = output.IsPaused;
        utterance.Clip = render.Result;
        output.Clip = render.Result;
        output.Loop = false;
        output.Play();
        if (paused)
            output.Pause();
    }

    private void Report(SpeechUtterance utterance)
    {
        try
        {
            utterance.OnCompleted?.Invoke();
        }
        catch (Exception e)
        {
            // A throwing callback goes to the runtime's handler, so the remaining completions in
            // Step are still reported.
            runtime.ExceptionHandler(e);
        }
    }
}
