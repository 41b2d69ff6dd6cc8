using Quillvane.Engine.Hosting;

namespace Quillvane.Engine.Physics;

enum ReportPhase { Enter, Stay, Exit }

/// <summary>One report, delivered to each listener of its kind.</summary>
interface IReport<in TListener> { void Deliver(TListener listener); }

readonly struct TriggerReport(Collider other, ReportPhase phase) : IReport<ITriggerListener>
{
    public void Deliver(ITriggerListener l)
    {
        if (phase == ReportPhase.Enter) l.OnTriggerEnter(other);
        else if (phase == ReportPhase.Stay) l.OnTriggerStay(other);
        else l.OnTriggerExit(other);
    }
}

readonly struct ContactReport(Collision collision, ReportPhase phase) : IReport<ICollisionListener>
{
    public void Deliver(ICollisionListener l)
    {
        if (phase == ReportPhase.Enter) l.OnCollisionEnter(collision);
        else if (phase == ReportPhase.Stay) l.OnCollisionStay(collision);
        else l.OnCollisionExit(collision);
    }
}

static class Reporting
{
    /// <summary>Delivers a report to the live listeners on the collider's node and on its rigid body's node.</summary>
    public static void Send<TListener, TReport>(Collider self, in TReport report)
        where TListener : class where TReport : struct, IReport<TListener>
    {
        if (!self.IsAttached) return;
        Send<TListener, TReport>(self.Node, report);
        if (self.AttachedBody is { } rb && rb.Node != self.Node) Send<TListener, TReport>(rb.Node, report);
    }

    static void Send<TListener, TReport>(Scene.Node node, in TReport report)
        where TListener : class where TReport : struct, IReport<TListener>
    {
        var list = node.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not TListener l || !list[i].IsActiveAndEnabled) continue;
            // A listener's fault is logged and the others are still told.
            try { report.Deliver(l); }
            catch (Exception e) { node.World?.Log.Exception(e, $"in {list[i]}"); }
        }
    }
}
