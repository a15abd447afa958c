namespace Windage.Packer.Sounds;

/// <summary>A sound as layers that are added up, then sent through an echo and a room. Times are in seconds.</summary>
public sealed class SoundRecipe
{
    public List<SoundLayer> Layers { get; set; } = [];

    /// <summary>The loudest sample; this is how sounds are balanced against each other.</summary>
    public float Peak { get; set; } = 0.6f;

    /// <summary>Makes it a loop of this length: whatever rings on past the end is folded into the start.</summary>
    public float Loop { get; set; }

    /// <summary>The delay of the echo, and how much of each echo returns.</summary>
    public Vector2 Echo { get; set; }

    /// <summary>How long the room rings, and how loud.</summary>
    public Vector2 Room { get; set; }
}

public enum Wave
{
    Noise,
    Pink,
    Sine,
    Triangle,
    Saw,
    Square,
}

/// <summary>
/// One wave with its envelope and filters, struck once or several times. A frequency is in hertz: one number, or a
/// list that it glides through over the stroke.
/// </summary>
public sealed class SoundLayer
{
    public Wave Wave { get; set; }
    public float At { get; set; }
    public float Length { get; set; } = 0.2f;
    public float Gain { get; set; } = 1;
    public float Attack { get; set; } = 0.001f;

    /// <summary>Stays level and then fades as it rose, instead of dying away. In a loop it lasts the whole loop.</summary>
    public bool Hold { get; set; }
    public Curve Pitch { get; set; } = Curve.Constant(440);

    /// <summary>Multiples of the pitch that sound together, each softer than the last; uneven ones ring like metal.</summary>
    public float[] Partials { get; set; } = [1];
    public Curve? Low { get; set; }
    public Curve? High { get; set; }
    public Curve? Band { get; set; }
    public float Q { get; set; } = 0.8f;

    /// <summary>The resonances that make a vowel.</summary>
    public float[] Formants { get; set; } = [];

    /// <summary>Rate and depth of a wobble in pitch.</summary>
    public Vector2 Vibrato { get; set; }

    /// <summary>Rate and depth of a wobble in loudness.</summary>
    public Vector2 Tremolo { get; set; }

    /// <summary>Above 1, saturates the wave.</summary>
    public float Drive { get; set; }

    /// <summary>Notes in place of the pitch, a step each: "A3 - C4+E4" is a note, a rest and a chord.</summary>
    public string Notes { get; set; } = "";

    /// <summary>How often the stroke, or the whole line of notes, is played.</summary>
    public int Times { get; set; } = 1;

    /// <summary>The time from one step to the next.</summary>
    public float Every { get; set; } = 0.1f;

    /// <summary>What is left of the gain after each step.</summary>
    public float Fade { get; set; } = 1;

    /// <summary>From 0 to 1: how much strokes differ in time and pitch, as debris does.</summary>
    public float Scatter { get; set; }
}
