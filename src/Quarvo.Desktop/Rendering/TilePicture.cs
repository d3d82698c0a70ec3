namespace Quarvo.Desktop.Rendering;

/// <summary>The pictures printed on tiles that are not streets.</summary>
public enum TilePicture
{
    None = 0,
    Station,
    LightCompany,
    WaterCompany,
    Tax,
    Luck,
    Community,
    Start,
    Jail,
    Parking,
    GoToJail,
}
