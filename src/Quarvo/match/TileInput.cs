namespace Quarvo.Match;

/// <summary>The fixed definition of one board tile, as the catalogue supplies it.</summary>
public class TileInput
{
    /// <summary>1 to 40 in walking order.</summary>
    public int id;

    public TileTypeEnum type;

    /// <summary>Colour band of a street's set.</summary>
    public Rgba headerColor = Rgba.White;

    /// <summary>Purchase price; for a tax tile, the tax charged.</summary>
    public int cost;

    /// <summary>Money received for mortgaging.</summary>
    public int mortgage;

    public int rentalAlone;
    public int rentalFull;
    public int rental1;
    public int rental2;
    public int rental3;
    public int rental4;
    public int rental5;

    /// <summary>Price of one house; demolishing returns half, rounded toward zero.</summary>
    public int costHouse;

    /// <summary>Price of the hotel; demolishing returns half, rounded toward zero.</summary>
    public int costHotel;

    /// <summary>Colour-set number; streets sharing it form one set.</summary>
    public int family;

    /// <summary>Number of catalogue tiles with this family; computed at set-up, not read from the catalogue.</summary>
    public int familySize;
}
