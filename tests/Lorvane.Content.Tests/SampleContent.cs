namespace Lorvane.Content.Tests;

/// <summary>A content folder of a test's own.</summary>
internal sealed class SampleContent : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("lorvane-content-").FullName;

    public SampleContent Add(string file, string text) => AddBytes(file, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>A file as it is saved, such as a text in another encoding than the UTF-8 that <see cref="Add"/> writes.</summary>
    public SampleContent AddBytes(string file, byte[] bytes)
    {
        string path = Path.Combine(Folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return this;
    }

    /// <summary>
    /// A battlefield for a stage's rows to name, as every battle loads one: the scenery of <c>model_id: "0101"</c> and an empty
    /// layout, <c>move_file: field0101</c> unless another is named.
    /// </summary>
    public SampleContent WithField(string moveFile = "field0101") =>
        Add("models/field.yaml", "Stage0101: { path: \"model/stage/stagedatascriptableobject/${asset}\", type: AppCreateStageSto }\n")
            .Add($"stages/{moveFile}.yaml", "{}\n");

    /// <summary>
    /// A battlefield of <c>model_id: "0101"</c> as the shipped fields are: an 80 by 80 deck with its walls, which every point of a
    /// layout flown on it must stand inside.
    /// </summary>
    public SampleContent WithWalledField() => Add("models/field.yaml", """
        Stage0101:
          path: "model/stage/stagedatascriptableobject/${asset}"
          type: AppCreateStageSto
          _stageCollider: { _centerList: [[0, -0.5, 0], [0, 5, 40.5], [0, 5, -40.5], [40.5, 5, 0], [-40.5, 5, 0]], _sizeList: [[80, 1, 80], [82, 10, 1], [82, 10, 1], [1, 10, 82], [1, 10, 82]] }
        """);

    /// <summary>
    /// An enemy model that rows name by <c>resouce_name: {name}</c>, its body marked as the battle sizes its hit box by, with the
    /// card and icon that every kind of enemy has.
    /// </summary>
    public SampleContent WithEnemyModel(string name) => Add($"models/{name.ToLowerInvariant()}.yaml", $$"""
        Pf_{{name}}: { path: model/gimmick/{{name.ToLowerInvariant()}}_abpack, children: [ { id: Body, shape: { box: [1, 1, 1], color: "#FF5470", body: true } } ] }
        Sto_Icon_L_{{name}}: { type: SpriteLoadAsset, path: UIIcon/Enemy_L/Sto/Sto_Icon_L_{{name}}, m_sprite: { type: Sprite, texture: { model: Pf_{{name}}, card: enemy } } }
        Sto_Icon_{{name}}: { type: SpriteLoadAsset, path: UIIcon/Enemy/Sto/Sto_Icon_{{name}}, m_sprite: { type: Sprite, texture: { model: Pf_{{name}}, icon: enemy } } }
        """);

    /// <summary>A small picture that the game loads from <paramref name="path"/>, as an icon that a row names is loaded.</summary>
    public SampleContent WithPicture(string path)
    {
        var name = Path.GetFileName(path);
        return Add($"ui/pictures/Tex_{name}.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4' fill='#4DE1FF'/></svg>")
            .Add($"ui/pictures/{name}.yaml", $"{name}: {{ type: SpriteLoadAsset, path: {path}, m_sprite: {{ type: Sprite, texture: Tex_{name} }} }}\n");
    }

    /// <summary>Adds each file of a list of paths and their texts.</summary>
    public SampleContent AddAll(params string[] pathsAndTexts)
    {
        for (var i = 0; i < pathsAndTexts.Length; i += 2)
            Add(pathsAndTexts[i], pathsAndTexts[i + 1]);
        return this;
    }

    /// <summary>Fills in the server's rules files that the test leaves out, each with no rules at all, as the builder needs them all.</summary>
    public SampleContent WithTheOtherServerRules()
    {
        foreach (var (name, shape) in Lorvane.Server.GameRules.Files)
        {
            if (!File.Exists(Path.Combine(Folder, "server", name)))
                Add("server/" + name, shape.IsAssignableTo(typeof(System.Collections.IList)) ? "[]\n" : "{}\n");
        }

        return this;
    }

    /// <summary>Compiles the folder, whatever its errors.</summary>
    /// <param name="codeFolder">Game code whose load paths the content must have.</param>
    public ContentBuild Compile(string? codeFolder = null)
    {
        var build = new ContentBuild(Folder, codeFolder: codeFolder);
        build.Compile();
        return build;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
