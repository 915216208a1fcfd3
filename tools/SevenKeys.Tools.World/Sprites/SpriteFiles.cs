namespace SevenKeys.Tools.World.Sprites;

/// <summary>Writes the trap, goal and icon sprites, the quest pieces, the King, the Princess and the shrine altar, each with its sidecar files.</summary>
public sealed class SpriteFiles
{
    readonly string folder;

    public SpriteFiles(string contentFolder) => folder = Path.Combine(contentFolder, "sprites");

    public List<SpriteSheet> WriteAll()
    {
        var plants = new PoisonPlantSprite();
        var small = new SmallSprites();
        var sheets = new List<SpriteSheet>
        {
            plants.Build("plant_purple", PoisonPlantSprite.PURPLE),
            plants.Build("plant_orange", PoisonPlantSprite.ORANGE),
            small.SpikeBlock(),
            new FinishFlagSprite().Build(),
            new UnlockStoneSprite().Build(),
            small.SkullIcon(),
            small.DeathMark(),
            new PropDebrisSprite().Build(),
        };
        sheets.AddRange(new QuestSprites().BuildAll());
        sheets.AddRange(new KingSprites().BuildAll());
        sheets.Add(new PrincessSprite().Build());
        sheets.Add(new ShrineAltarSprite().Build());
        foreach (var sheet in sheets) sheet.Write(folder);
        return sheets;
    }
}
