using System.Numerics;
using Raylib_cs;

// The bare yardstick of the start-up benchmark: the game's window (resizable, 1440 x 810, the same title), the audio
// device, and a frame like the game's (three parallax layers, a screen of tiles, a few sprites and a line of text
// drawn into a 480 x 270 picture that is shown enlarged). It quits after the number of frames given as its argument
// (none: when the window is closed), and prints the milliseconds from its process start to its first shown frame.
const int WIDTH = 480, HEIGHT = 270, SCALE = 3, TILE = 16;
int quitAfter = args.Length > 0 ? int.Parse(args[0]) : 0;
string content = args.Length > 1 ? args[1] : Path.Combine(AppContext.BaseDirectory, "content");

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(WIDTH * SCALE, HEIGHT * SCALE, "SevenKeys");
Raylib.SetExitKey(KeyboardKey.Null);
Raylib.InitAudioDevice();
var picture = Raylib.LoadRenderTexture(WIDTH, HEIGHT);
Texture2D Load(string path)
{
    var t = Raylib.LoadTexture(Path.Combine(content, path));
    Raylib.SetTextureFilter(t, TextureFilter.Point);
    return t;
}
var layers = new[] { Load("backgrounds/forest_0.png"), Load("backgrounds/forest_1.png"), Load("backgrounds/forest_2.png") };
var tiles = Load("tilesets/forest.png");
var hero = Load("sprites/halberdier.png");
var font = Load("fonts/pixel_font.png");

int frame = 0;
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginTextureMode(picture);
    Raylib.ClearBackground(new Color(115, 173, 219, 255));
    foreach (var layer in layers)
        for (int x = -(frame % Math.Max(1, layer.Width)); x < WIDTH; x += Math.Max(1, layer.Width))
            Raylib.DrawTextureV(layer, new Vector2(x, HEIGHT - layer.Height), Color.White);
    for (int row = 11; row < HEIGHT / TILE + 1; row++)
        for (int col = 0; col <= WIDTH / TILE; col++)
            Raylib.DrawTexturePro(tiles, new Rectangle(row == 11 ? 0 : TILE, 0, TILE, TILE),
                new Rectangle(col * TILE, row * TILE, TILE, TILE), Vector2.Zero, 0f, Color.White);
    for (int i = 0; i < 6; i++)
        Raylib.DrawTexturePro(hero, new Rectangle(0, 0, 32, 32), new Rectangle(40 + i * 70, 150, 32, 32), Vector2.Zero, 0f, Color.White);
    for (int i = 0; i < 12; i++)
        Raylib.DrawTexturePro(font, new Rectangle(i * 8, 8, 8, 10), new Rectangle(8 + i * 6, 6, 8, 10), Vector2.Zero, 0f, Color.White);
    Raylib.EndTextureMode();

    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.DrawTexturePro(picture.Texture, new Rectangle(0, 0, WIDTH, -HEIGHT),
        new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0f, Color.White);
    Raylib.EndDrawing();
    frame++;
    if (frame == 1)
        Console.WriteLine((DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds.ToString("F1"));
    if (quitAfter > 0 && frame >= quitAfter) break;
}

foreach (var layer in layers) Raylib.UnloadTexture(layer);
Raylib.UnloadTexture(tiles);
Raylib.UnloadTexture(hero);
Raylib.UnloadTexture(font);
Raylib.UnloadRenderTexture(picture);
Raylib.CloseAudioDevice();
Raylib.CloseWindow();
