namespace Beeproof.Game.Audio.Clips;

/// <summary>The sounds of things in the level: bees, bubbles, balloons and stones.</summary>
internal static class ActorSounds
{
    public const double BeeOutSeconds = 0.7;
    public const double StingSeconds = 0.3;
    public const double BubbleOutSeconds = 0.3;
    public const double BubblePopSeconds = 0.16;
    public const double BalloonPopSeconds = 0.45;
    public const double StoneCrumbleSeconds = 0.95;

    /// <summary>A bee leaving its hive: a reedy buzz whose pitch lifts as it flies off, fluttering with its wing beats.</summary>
    public static SoundBuffer BeeOut()
    {
        const double length = BeeOutSeconds;
        var b = new SoundBuffer(length);
        double cycles = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / SoundBuffer.Rate;
            double f = 200 + 70 * t / length + 6 * SineTable.Sin(9 * t);
            cycles += f / SoundBuffer.Rate;
            double saw = 0;
            for (int h = 1; h <= 8; h++) saw += SineTable.Sin(h * cycles) / h;
            double flutter = 0.75 + 0.25 * SineTable.Sin(24 * t);
            double env = Math.Min(1, t / 0.06) * Math.Min(1, (length - t) / 0.3);
            b.Add(i, (float)(saw * flutter * env));
        }
        b.LowPass(1800);
        return b;
    }

    /// <summary>The sting on the character: a quick downward zip over a small thump.</summary>
    public static SoundBuffer Sting()
    {
        var b = new SoundBuffer(StingSeconds);
        Voices.Note(b, 0, 0.12, 1500, 0.45f, Timbre.Reed, bendTo: 480);
        Voices.Note(b, 0.01, 0.05, 130, 0.6f, Timbre.Bass, bendTo: 90);
        b.LowPass(5000);
        return b;
    }

    /// <summary>A bubble appearing: two round bloops gliding upwards.</summary>
    public static SoundBuffer BubbleOut()
    {
        var b = new SoundBuffer(BubbleOutSeconds);
        Voices.Note(b, 0, 0.09, 280, 0.5f, Timbre.Mallet, bendTo: 820);
        Voices.Note(b, 0.07, 0.07, 420, 0.3f, Timbre.Mallet, bendTo: 1050);
        return b;
    }

    /// <summary>A bubble bursting: a tiny bright pop with a wet flick on top.</summary>
    public static SoundBuffer BubblePop()
    {
        var b = new SoundBuffer(BubblePopSeconds);
        Voices.Note(b, 0, 0.035, 1700, 0.45f, Timbre.Pluck, bendTo: 2600);
        var flick = new SoundBuffer(BubblePopSeconds);
        flick.Burst(0, 0.02, 0.5f, 0.004, new Noise(5));
        flick.HighPass(2500);
        b.Mix(flick, 1f);
        return b;
    }

    /// <summary>A balloon popping: a sharp broadband crack with a low thump under it.</summary>
    public static SoundBuffer BalloonPop()
    {
        var b = new SoundBuffer(BalloonPopSeconds);
        b.Burst(0, 0.4, 1f, 0.045, new Noise(77));
        b.LowPass(6000);
        Voices.Note(b, 0, 0.05, 95, 0.7f, Timbre.Bass, bendTo: 60);
        return b;
    }

    /// <summary>A stone crumbling: a tumble of small gritty knocks, thinning out, over a short low rumble.</summary>
    public static SoundBuffer StoneCrumble()
    {
        const double length = StoneCrumbleSeconds;
        var grit = new SoundBuffer(length);
        var noise = new Noise(101);
        var when = new Noise(303);
        for (int g = 0; g < 28; g++)
        {
            double u = (when.Next() + 1) / 2;
            double start = 0.7 * u * u;
            float amp = (float)(0.35 + 0.65 * (when.Next() + 1) / 2) * (float)(1 - start / length);
            grit.Burst(start, 0.05, amp, 0.006 + 0.01 * (when.Next() + 1) / 2, noise);
        }
        grit.LowPass(1400);
        var rumble = new SoundBuffer(length);
        rumble.Burst(0, length, 1f, 0.25, noise);
        rumble.LowPass(160);
        grit.Mix(rumble, 2.5f);
        return grit;
    }
}
