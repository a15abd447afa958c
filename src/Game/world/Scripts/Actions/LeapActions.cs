namespace Game;

/// <summary>Jumps to the next route point and drops to the one after. Parameters: height, seconds, peak's place.</summary>
public sealed class Jump : LeapAction
{
    public override void Do(object[] args)
    {
        Trace(" 跳跃");
        Begin(args, pointsAhead: 2, JumpAction());
    }

    public IEnumerator JumpAction()
    {
        yield return Arc("Parkour_Jump", jumpHeight);
        yield return Fall();
        Land();
        ActionDone();
    }
}

/// <summary>Jumps to the next route point and glides on. Parameters as for <see cref="Jump"/>.</summary>
public sealed class ParagliderStartJump : LeapAction
{
    public override void Do(object[] args)
    {
        Trace(" 跳跃");
        Begin(args, pointsAhead: 1, JumpAction());
    }

    public IEnumerator JumpAction()
    {
        View.CloseShadow();
        yield return Arc("WingsuitJump_Man", jumpHeight);
        FlyOn(BehaviorName.Model_ParagliderFly);
        ActionDone();
    }
}

/// <summary>Mounts a zip line.</summary>
public sealed class ZiplineStartJump : LeapAction
{
    public override void Do(object[] args)
    {
        Trace(" 跳跃");
        Begin([], pointsAhead: 0, JumpAction());
    }

    public IEnumerator JumpAction()
    {
        yield return Wait.Seconds(Play(ai, "ZipLineJump_Man", replace: true));
        FlyOn(BehaviorName.Model_ZipLineFly);
        ActionDone();
    }
}

/// <summary>Lets go of a zip line. Parameters as for <see cref="Jump"/>, then the tree to go on with.</summary>
public sealed class ZiplineFall : LeapAction
{
    public string? BtName;

    public override void Do(object[] args)
    {
        Trace(" 落下");
        BtName = Text(args, 3);
        Begin(args, pointsAhead: 2, JumpAction());
    }

    public IEnumerator JumpAction()
    {
        yield return Arc("ZipLineDown_Man", -jumpHeight);
        yield return Fall();
        if (ai.hp > 0 && TryMember(BtName, out BehaviorName tree))
        {
            HandOver(ai, tree);
            Land();
        }
        ActionDone();
    }
}

/// <summary>Climbs onto a pipe at the next route point and slides down it.</summary>
public sealed class StartPipelineGlide : LeapAction
{
    private const string Climb = "Pipeline_Climb_Man";

    public override void Do(object[] args)
    {
        Trace(" 开始管道下滑");
        if (IsPlaying(Climb))
            ActionDone();
        else
            Begin([], pointsAhead: 1, JumpAction());
    }

    public IEnumerator JumpAction()
    {
        yield return Wait.Seconds(Play(ai, Climb, replace: true));
        Body.Position = PointAhead(1);
        FlyOn(BehaviorName.Model_PipelineGlideMove);
        ActionDone();
    }
}

/// <summary>Steps off the foot of a pipe.</summary>
public sealed class PipelineGlideFall : LeapAction
{
    public override void Do(object[] args)
    {
        Trace(" 管道落下");
        if (IsPlaying("Pipeline_Down_Man"))
            Run(GlideFall());
        else
            ActionDone();
    }

    public IEnumerator GlideFall()
    {
        yield return Wait.Seconds(Play(ai, "Pipeline_Stop_Man", replace: true));
        Land();
        ActionDone();
    }
}
