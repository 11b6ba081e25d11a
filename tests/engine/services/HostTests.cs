namespace Engine.Tests;

public class HostTests : EngineTest
{
    [Fact]
    public void Preferences_and_the_device_id_are_there_at_the_next_start()
    {
        Host.Open(Folder);
        var id = Host.DeviceId;
        Prefs.SetInt("volume", 3);
        Loop.Quit();
        Host.Open(Folder);
        Assert.Equal((id, 3), (Host.DeviceId, Prefs.GetInt("volume")));
    }

    [Fact]
    public void Damaged_preferences_are_set_aside_and_the_game_starts_without_them()
    {
        var file = Path.Combine(Folder, "prefs.json");
        File.WriteAllText(file, "{ \"volume\": ");
        Host.Open(Folder);
        Assert.Equal(9, Prefs.GetInt("volume", 9));
        Assert.Equal("{ \"volume\": ", File.ReadAllText(file + ".damaged"));
        Assert.Contains("damaged", File.ReadAllText(Path.Combine(Folder, "game.log")));
    }
}
