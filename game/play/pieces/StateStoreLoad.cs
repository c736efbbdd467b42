namespace LooseEnds.Game;

/// <summary>Gives a rope the shape that its level record holds.</summary>
public sealed class StateStoreLoad : Component
{
    public RopeSolver solver = null!;
    public RopeActor actor = null!;

    /// <summary>The ties of the rope to its first and its second end.</summary>
    public RopeAttachment[] particleAttachments = [];

    /// <summary>Particles for which there is no position stay where they are.</summary>
    public void Load(List<ObjectPos> ObjPos)
    {
        SetAttached(false);
        for (int i = 0; i < Math.Min(ObjPos.Count, actor.ParticleCount); i++)
            solver.SetPosition(actor.SolverIndex(i), ObjPos[i].position);
        SetAttached(true);
    }

    void SetAttached(bool attached)
    {
        foreach (var attachment in particleAttachments)
            attachment.Enabled = attached;
    }
}
