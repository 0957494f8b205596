namespace Pandrel.Bake;

/// <summary>One role: its face, everything else as one skinned shape, and the bones of what swings.</summary>
public sealed record Figure(Face Face, Shape Outfit, Bone[] Swinging)
{
    public Model ToModel() => new(
        new Part("Body", Outfit, new Finish("toon", Outline: 0.006f, Rim: 0.5f)),
        new Part("Face", Body.Head(), new Finish("toon", Outline: 0.004f, Rim: 0.2f, Face.Draw())))
    {
        Bones = [.. Skeleton.Bones, .. Swinging],
    };
}
