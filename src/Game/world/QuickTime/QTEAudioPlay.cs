/*
 * Gives a timeline one method without arguments per sound cue, all passed through Play to the
 * audio controller as one-shots. It keeps no state, so the order and timing of the cues rest
 * wholly with whoever signals them.
 */
namespace FrameWork;

/// <summary>The sound cues that a cut-scene's timeline can signal.</summary>
public sealed class QTEAudioPlay : Component
{
    public void rccj1() => Play(AudioName.rccj1);

    public void rccj2() => Play(AudioName.rccj2);

    public void rccj3() => Play(AudioName.rccj3);

    public void rccj4() => Play(AudioName.rccj4);

    /// <summary>
    /// The succ and def groups repeat the numbers 1 to 4 of the plain cues above. Nothing here
    /// picks between the two groups; the caller does that by the method it calls.
    /// </summary>
    public void rccj1succ() => Play(AudioName.rccj1succ);

    public void rccj2succ() => Play(AudioName.rccj2succ);

    public void rccj3succ() => Play(AudioName.rccj3succ);

    public void rccj4succ() => Play(AudioName.rccj4succ);

    public void rccj1def() => Play(AudioName.rccj1def);

    public void rccj2def() => Play(AudioName.rccj2def);

    public void rccj3def() => Play(AudioName.rccj3def);

    public void rccj4def() => Play(AudioName.rccj4def);

    public void bosss8ruchang1() => Play(AudioName.bosss8ruchang1);

    public void bosss8ruchang2() => Play(AudioName.bosss8ruchang2);

    public void bosss8ruchang3() => Play(AudioName.bosss8ruchang3);

    public void bosss8ruchang4() => Play(AudioName.bosss8ruchang4);

    public void bosss8ruchang5() => Play(AudioName.bosss8ruchang5);

    /// <summary>
    /// The method and its cue have different names here, so search for both when changing one.
    /// </summary>
    public void zhishengjiQTEEnter() => Play(AudioName.zhisheng1);

    public void zhishengjiQTESuc() => Play(AudioName.zhishengjisuc);

    public void zhishengjiQTEfail() => Play(AudioName.zhishengjifail);

    public void Boss9QTEEnter() => Play(AudioName.BOSS9QTE);

    public void Boss9QTESuc() => Play(AudioName.BOSS9QTESuc);

    public void Boss9QTEfail() => Play(AudioName.BOSS9QTEFail);

    public void ArrowQTE01() => Play(AudioName.ArrowQTE01);

    public void ArrowQTE02() => Play(AudioName.ArrowQTE02);

    /// <summary>
    /// Not the same cue as ArrowQTE01 or ArrowQTE02: the 2 before the underscore marks a separate
    /// set of three.
    /// </summary>
    public void ArrowQTE2_01() => Play(AudioName.ArrowQTE2_01);

    public void ArrowQTE2_02() => Play(AudioName.ArrowQTE2_02);

    public void ArrowQTE2_03() => Play(AudioName.ArrowQTE2_03);

    public void C12_AfterQTE() => Play(AudioName.C12_AfterQTE);

    public void C12_BeforeQTE() => Play(AudioName.C12_BeforeQTE);

    public void C12_QTEFail() => Play(AudioName.C12_QTEFail);

    public void C12_IntoCar() => Play(AudioName.C12_IntoCar);

    public void C12_GetOff() => Play(AudioName.C12_GetOff);

    /// <summary>
    /// No position is passed, unlike the grenades' sounds, which give the place where they burst.
    /// </summary>
    public void Play(AudioName cue) => AudioController.Instance.PlayOneShot(cue);
}
