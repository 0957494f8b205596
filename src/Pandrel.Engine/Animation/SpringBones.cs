namespace Pandrel.Engine;

/// <summary>A ball, carried by a bone, that swinging chains keep out of.</summary>
public readonly record struct SpringObstacle(string Bone, Vector3 Offset, float Radius);

/// <summary>
/// Lets chains of bones trail after the pose and spring back to it: hair, scarves, tails. The chains swing in the
/// space of this behaviour's object, so they behave alike at any scale.
/// </summary>
public sealed class SpringBones : Behaviour
{
    /// <summary>How much of the object's own movement the chains feel, and the most of it in one tick.</summary>
    private const float Inertia = 0.3f, LongestJolt = 0.03f;

    private const float GustsPerSecond = 4.3f, GustLagPerLink = 1.3f;

    /// <summary>Swings a second of a link left to itself.</summary>
    private const float Frequency = 3.3f;

    /// <summary>The share of its speed that a link loses in a tick.</summary>
    private const float Damping = 0.27f;

    /// <summary>How far a link may bend from its pose, as a share of its length.</summary>
    private const float Slack = 0.55f;

    private Link[] _links = [];
    private SceneObject[] _carriers = [];
    private Vector3[] _obstacleCentres = [];
    private Matrix4x4? _lastPlacement;

    /// <summary>
    /// The first bone of each chain. A chain runs on through first children; its last bone only marks its end.
    /// </summary>
    public SceneObject[] Roots { get; set; } = [];

    public SpringObstacle[] Obstacles { get; set; } = [];

    /// <summary>Weight and wind in the object's space. A force of 1 pulls a link as hard as its spring does.</summary>
    public Vector3 Force { get; set; }

    protected override void OnCreate()
    {
        List<Link> links = [];
        foreach (var root in Roots)
        {
            for (var bone = root; bone.ChildCount > 0; bone = bone.Children[0])
                links.Add(new Link(bone, bone.LocalRotation, bone.Children[0].LocalPosition));
        }
        _links = [.. links];
        _carriers = [.. Obstacles.Select(obstacle => Object.FindChild(obstacle.Bone) ?? Object)];
        _obstacleCentres = new Vector3[Obstacles.Length];
    }

    protected override void OnLateTick()
    {
        if (!Matrix4x4.Invert(Object.LocalToWorld, out var toOwn)) return;
        for (var i = 0; i < Obstacles.Length; i++)
            _obstacleCentres[i] = Vector3.Transform(_carriers[i].ToWorld(Obstacles[i].Offset), toOwn);

        var wind = Force with { Y = 0 };
        var gustPhase = (float)(Clock.Seconds * GustsPerSecond % 1) * MathF.Tau;
        for (var i = 0; i < _links.Length; i++)
        {
            var phase = gustPhase - i * GustLagPerLink;
            var gust = new Vector3(0.3f * MathF.Cos(phase), 0.5f * MathF.Sin(phase), 0) * wind.Length();
            Swing(ref _links[i], toOwn, Force + gust);
        }
        _lastPlacement = Object.LocalToWorld;
    }

    protected override void OnDisable()
    {
        foreach (var link in _links) link.Bone.LocalRotation = link.Rest;
        _lastPlacement = null;
    }

    private void Swing(ref Link link, in Matrix4x4 toOwn, Vector3 force)
    {
        link.Bone.LocalRotation = link.Rest;
        var placement = link.Bone.LocalToWorld * toOwn;
        var (joint, posed) = (placement.Translation, Vector3.Transform(link.Reach, placement));
        var length = Vector3.Distance(joint, posed);
        if (_lastPlacement is not { } last)
        {
            (link.Tip, link.Velocity) = (posed, Vector3.Zero);
            return;
        }

        var from = link.Tip + AtMost((Vector3.Transform(link.Tip, last * toOwn) - link.Tip) * Inertia, LongestJolt);
        var spring = MathF.Pow(MathF.Tau * Frequency * Clock.Delta, 2);
        var tip = from + link.Velocity * (1 - Damping) + (posed + force * length - from) * spring;
        tip = posed + AtMost(tip - posed, Slack * length);
        for (var i = 0; i < Obstacles.Length; i++)
        {
            var away = tip - _obstacleCentres[i];
            if (away.Length() is > 0 and var distance && distance < Obstacles[i].Radius)
                tip = _obstacleCentres[i] + away * (Obstacles[i].Radius / distance);
        }
        link.Tip = joint + Vector3.Normalize(tip - joint) * length;
        link.Velocity = link.Tip - from;

        Matrix4x4.Invert(placement, out var toBone);
        var (before, after) = (Vector3.Normalize(link.Reach), Vector3.Normalize(Vector3.Transform(link.Tip, toBone)));
        var bend = new Quaternion(Vector3.Cross(before, after), 1 + Vector3.Dot(before, after));
        link.Bone.LocalRotation = link.Rest * Quaternion.Normalize(bend);
    }

    private static Vector3 AtMost(Vector3 vector, float length) =>
        vector.Length() > length ? Vector3.Normalize(vector) * length : vector;

    /// <param name="Reach">Where the next bone sits, in this one's space.</param>
    private record struct Link(SceneObject Bone, Quaternion Rest, Vector3 Reach)
    {
        public Vector3 Tip, Velocity;
    }
}
