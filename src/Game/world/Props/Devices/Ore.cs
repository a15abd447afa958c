namespace FrameWork;

/// <summary>A deposit that lights up a prospector's detector. Its parameter is the reach.</summary>
public sealed class Ore : PropObject, ITriggerListener
{
    public float Radius;

    public void OnTriggerEnter(Collider other) => other.Get<ProspectingInstrument>()?.OpenEff();

    public void OnTriggerExit(Collider other) => other.Get<ProspectingInstrument>()?.CloseEff();

    protected override void Started()
    {
        if (!string.IsNullOrEmpty(Parameter1))
            Require<SphereCollider>().Radius = Radius = Util.ToFloat(Parameter1);
    }
}
