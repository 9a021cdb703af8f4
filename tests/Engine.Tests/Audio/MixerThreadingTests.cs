using Pellworth.Testing;

namespace Pellworth.Engine.Tests.Audio;

/// <summary>The device thread renders while the tick thread adds, changes and removes players.</summary>
public class MixerThreadingTests
{
    [Fact]
    public void RenderingAllocatesNothing()
    {
        var host = new TestHost();
        var players = new List<AudioSource>();
        for (var i = 0; i < 8; i++)
        {
            var player = host.Runtime.CreateObject("p").AddComponent<AudioSource>();
            players.Add(player);
            player.Clip = TestClips.Sine(300 + i, 0.05, rate: i % 2 == 0 ? 48000 : 22050, channels: 1 + i % 2);
            player.Loop = i % 3 != 0;
            player.Pitch = 0.7f + 0.1f * i;
            player.Play();
        }
        host.Step();
        var buffer = new float[960];
        host.Runtime.Audio.Render(buffer);

        // Counted in renders, not bytes: the runtime now and then charges one render with a few kilobytes (1 to 8 KB
        // seen in one render of 300, with no collection, tiering off, on a thread of the test's own). An allocation of
        // the mixer's own recurs with its path: in every render, or in each of the 30 that mix a pause, stop or restart.
        var allocating = 0;
        for (var i = 0; i < 300; i++)
        {
            // Every tenth period the tick thread pauses, resumes, stops or restarts the players: their fades are mixed too.
            if (i % 10 == 5)
            {
                foreach (var player in players)
                {
                    if (player.IsPaused)
                        player.Resume();
                    else if (i % 30 == 5)
                        player.Pause();
                    else
                        player.Play();
                }
                host.Step();
            }
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Runtime.Audio.Render(buffer);
            if (GC.GetAllocatedBytesForCurrentThread() != before)
                allocating++;
        }
        Assert.True(allocating <= 3, $"{allocating} of 300 renders allocated");
    }

    [Fact]
    public void ADeviceThreadRendersSafelyWhilePlayersComeAndGo()
    {
        var host = new TestHost();
        var clip = TestClips.Sine(440, 0.05);
        using var stop = new CancellationTokenSource();
        Exception? failure = null;
        var periods = 0;
        var device = new Thread(() =>
        {
            var buffer = new float[960];
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    host.Runtime.Audio.Render(buffer);
                    if (buffer.Any(s => !float.IsFinite(s) || Math.Abs(s) > 1))
                        throw new InvalidOperationException("a sample out of range");
                    periods++;
                }
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        device.Start();

        var players = new List<AudioSource>();
        for (var tick = 0; tick < 3000; tick++)
        {
            if (tick % 3 == 0)
            {
                var p = host.Runtime.CreateObject("p").AddComponent<AudioSource>();
                p.Clip = clip;
                p.Loop = tick % 2 == 0;
                p.Play();
                players.Add(p);
            }
            if (tick % 5 == 0 && players.Count > 0)
            {
                host.Runtime.Destroy(players[0].SceneObject);
                players.RemoveAt(0);
            }
            foreach (var p in players)
            {
                p.Pitch = 0.5f + tick % 7 * 0.2f;
                p.Pan = tick % 3 - 1;
            }
            host.Step();
        }
        stop.Cancel();
        device.Join();

        Assert.Null(failure);
        Assert.True(periods > 0);
        Assert.Equal(players.Count, host.Runtime.Audio.PlayerCount);
    }
}
