using SevenKeys.Tools;
using SevenKeys.Tools.Characters;

// Writes the two player characters' sprite sheets, their clip files, the puff of a jump pressed with no ground
// below, the shadow cast on the ground below, and a preview of every frame under
// <repo root>/content/sprites. Run from the repository root: dotnet run -c Release --project tools/SevenKeys.Tools.Characters -- .
string root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
string sprites = Path.Combine(root, "content", "sprites");
Directory.CreateDirectory(sprites);

var poses = new ClipPoses();
var sheets = new[]
{
    new CharacterSheet("halberdier", new HalberdierArtist(), poses,
        new CharacterCues("PlayLeftFootstep", "PlayRightFootstep", "PlayJump", "PlayAttack")),
    new CharacterSheet("priest", new PriestArtist(), poses,
        new CharacterCues("PlayLeftFootstepPriest", "PlayRightFootstepPriest", "PlayJumpPriest", "PlayAttackPriest")),
};

var json = new SheetJsonWriter();
foreach (CharacterSheet sheet in sheets)
{
    string image = sheet.name + ".png";
    sheet.Compose().SavePng(Path.Combine(sprites, image));
    File.WriteAllText(Path.Combine(sprites, sheet.name + ".json"), json.Write(sheet, image));
    Console.WriteLine($"Wrote {image} ({sheet.frames.Count} frames) and {sheet.name}.json");
}
var puff = new FootingPuff();
puff.Compose().SavePng(Path.Combine(sprites, FootingPuff.NAME + ".png"));
File.WriteAllText(Path.Combine(sprites, FootingPuff.NAME + ".json"), puff.Json(FootingPuff.NAME + ".png"));
Console.WriteLine($"Wrote {FootingPuff.NAME}.png ({puff.frames.Count} frames) and {FootingPuff.NAME}.json");
var shadow = new JumpShadow();
shadow.Compose().SavePng(Path.Combine(sprites, JumpShadow.NAME + ".png"));
File.WriteAllText(Path.Combine(sprites, JumpShadow.NAME + ".json"), shadow.Json(JumpShadow.NAME + ".png"));
Console.WriteLine($"Wrote {JumpShadow.NAME}.png and {JumpShadow.NAME}.json");
new PreviewWriter().Compose(sheets).SavePng(Path.Combine(sprites, "characters_preview.png"));
Console.WriteLine("Wrote characters_preview.png");
