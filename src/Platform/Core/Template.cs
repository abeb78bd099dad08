using System.Numerics;

namespace IslandHunter.Platform.Core;

/// <summary>
/// A node template: a builder that makes a fresh node tree. <see cref="Spawn(Vector3, Quaternion, Node)"/> builds it outside every
/// scene, places it at a position and rotation, then puts it in the loaded scene, where its creation and
/// activation steps run at once.
/// </summary>
public sealed class Template
{
    readonly Func<Node> build;

    public Template(string name, Func<Node> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public Node Spawn(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var sm = Engine.Current.SceneManager;
        var node = sm.Staged(build);
        node.Position = position;
        node.Rotation = rotation;
        sm.Place(node, parent);
        return node;
    }

    public Node Spawn() => Spawn(Vector3.Zero, Quaternion.Identity);

    public override string ToString() => Name;
}
