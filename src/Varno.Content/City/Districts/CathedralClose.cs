using Varno.Content.City.Building;
using Varno.Content.City.Models;
using static Varno.Content.City.Building.DistrictStyle;
using static Varno.Content.City.Compass;
using static Varno.Content.City.Models.Furniture;
using static Varno.Content.City.Models.Plants;

namespace Varno.Content.City.Districts;

/// <summary>Pale limestone under violet slate: the cathedral on its terrace, a graveyard, a maze and a flower market.</summary>
sealed class CathedralClose(CityDraft draft) : District(draft, Style)
{
    static readonly DistrictStyle Style = new()
    {
        Street = new(0xCCC8CE, 0xC2BEC8, Bond.Setts),
        Plaza = new(0xECE6DE, 0xD2CCD6, Bond.Chequer),
        Stone = Color.Hex(0xA29CA8),
        Trim = Color.Hex(0xF4F0E8),
        Walls = Colours(0xE8DEC8, 0xD4C8D8, 0xDCD0B8, 0xC0C4D4),
        Tiles = Colours(0x655A94, 0x54507E, 0x72629A),
        Accents = Colours(0x7C48B0, 0xC83860, 0x3C6CC8, 0xE0AC38),
        Facade = Facade.Lancet,
        Roofs = [Roof.Mansard],
        Trees = [TreeKind.Cypress, TreeKind.Jacaranda, TreeKind.Cypress],
        Clutter = [Planter, LowWall, Planter, Cart],
    };

    public override void LayGround()
    {
        Land((-6, 64, 186, 136), 0);
        Land((-6, 136, 170, 214), 0);
        Land((44, 122, 116, 228), 3);
        Land((116, 154, 162, 220), 3);
        Landing((114, 64, 142, 70));
        Square("Cathedral Square", (52, 126, 108, 158));
        Square("Flower Market", (56, 68, 104, 92));
        Pave((122, 160, 158, 202), Paving.Lawn);
        Pave((2, 140, 38, 182), Paving.Lawn);
    }

    public override void Build()
    {
        Cathedral();
        Graveyard();
        Maze();
        Streets();
    }

    void Cathedral()
    {
        GreatHall(
            "Cathedral",
            (62, 160, 98, 216),
            3,
            Landmarks.Cathedral,
            new(0x9C94B4, 0x8C84A8, Bond.Lattice),
            South
        );
        Entrance(80, 158.5f, South);
        Mark((78, 162, 82, 204), Markings.Carpet(42));
        Line(Column, (69, 168), (69, 208), 6);
        Line(Column, (91, 168), (91, 208), 6);
        Line(Pew, (74, 172), (74, 196), 4);
        Line(Pew, (86, 172), (86, 196), 4);
        // The candelabra stand against the outer walls, out of the aisles' lanes and of the line from the carpet into
        // them, and none beside a turret's hatch, where the lane between it and the wall is just wide enough to walk.
        Several(Candelabrum, (63.1f, 172, 0), (96.9f, 172, 0));
        Line(Candelabrum, (63.1f, 188), (63.1f, 204), 3);
        Line(Candelabrum, (96.9f, 188), (96.9f, 204), 3);
        Put(Counter, 80, 210.5f);
        Put(Organ, 80, 214.2f);
        // The chancel's statues stand against the side walls, with no room behind them to hide in, each with a
        // candelabrum before it, so that neither is cover to fight from, as neither was where it stood before.
        Several(Statue, (64.1f, 212.9f, 180), (95.9f, 212.9f, 180), (58, 130, 180), (102, 130, 180));
        Several(Candelabrum, (65.6f, 210, 0), (94.4f, 210, 0));
        Stairs((70, 116, 90, 122), North);
        Stairs((38, 128, 44, 136), East);
        Stairs((116, 128, 122, 136), West);
        Stairs((38, 190, 44, 196), East);
        Mark((72, 134, 88, 150), Markings.Rose(8, 0x8474AC));
        Several(Planter, (64, 140, 90), (96, 140, 90), (66, 152, 0), (94, 152, 0));
        Garden((54, 136, 60, 148), 2);
        Garden((100, 136, 106, 148), 2);
        Several(Lamp, (70, 126, 0), (90, 126, 0), (74, 157, 0), (86, 157, 0));
        Avenue((50, 144), (50, 184), 4, East);
        Avenue((110, 144), (110, 212), 6, West);
        Nook(80, 220);
        Nook(47, 225);
    }

    void Graveyard()
    {
        Stairs((136, 148, 144, 154), North);
        foreach (float z in (ReadOnlySpan<float>)[166, 174, 186, 195])
        {
            Line(Tomb, (126, z), (134, z), 3, 180);
            Line(Tomb, (146, z), (154, z), 3, 180);
        }
        Put(Statue, 140, 192, 180);
        Reserve((120, 158, 160, 204));
        SecretRoom(140, 212, South);
        Trees((124, 180), (156, 180), (124, 208), (156, 208), (130, 214), (150, 214));
        Nook(140, 218);
        Nook(166, 210);
    }

    const float MazeHedge = 2.6f; // metres, over the eye of any who shoot

    void Maze()
    {
        Lot[] hedges =
        [
            (2, 140, 16, 141.4f),
            (22, 140, 38, 141.4f),
            (2, 180.6f, 30, 182),
            (2, 142, 3.4f, 180),
            (36.6f, 142, 38, 182),
            (8, 147, 31, 148.4f),
            (8, 149, 9.4f, 168),
            (14, 174, 31, 175.4f),
            (30, 154, 31.4f, 173.4f),
            (14, 154, 24, 155.4f),
            (14, 156, 15.4f, 168),
            (20, 167, 29.4f, 168.4f),
        ];
        // Grown over a man's head, so that in the maze nobody sees anybody until he turns the corner onto him. Low
        // enough to shoot over, they hid nobody from Siva, whose eye is above them and whose rounds cleared them, while
        // the player's took the hedge between them whenever Siva crouched by his bench.
        foreach (var hedge in hedges)
            Hedge(hedge, MazeHedge);
        Reserve((2, 140, 38, 182));
        Put(Statue, 24, 162, 270);
        Houses((0, 200, 36, 210), 2, 3, 2);
        Avenue((6, 187), (30, 187), 3, North);
        Nook(27, 171);
        Nook(18, 212);
    }

    void Streets()
    {
        Line(Stall, (62, 74), (70, 74), 2);
        Line(Stall, (90, 74), (98, 74), 2);
        // The north-west stalls and the shrub west of the coffee machine stand back at the square's north edge, out of
        // the way the market is left by for the maze: a stride further in, one who walked at a cat leaving the machine
        // for it ran into a stall's corner or end or the shrub's side and stood there.
        Line(Stall, (62, 90), (70, 90), 2, 180);
        Line(Stall, (90, 88), (98, 88), 2, 180);
        Several(Cart, (66, 82, 20), (94, 83, 160));
        Several(Shrub, (76, 90.8f, 0), (84, 89, 0), (58, 70, 0), (102, 72, 0));
        Bunting((58, 80), (76, 80));
        Bunting((85, 80), (103, 80));
        Houses((2, 80, 28, 90), 2, 1);
        Houses((42, 70, 52, 90), 1, 2);
        Houses((112, 78, 156, 90), 2, 1, 1, 2);
        Stairs((134, 64, 142, 70), East);
        Houses((2, 112, 32, 122), 1, 2, 2);
        Flats((48, 110, 64, 120), 1);
        Flats((96, 110, 112, 120), 1);
        Hall("Library", (128, 112, 148, 126), 2, South, North);
        Several(Counter, (132, 119, 90), (144, 119, 90));
        Several(Bookcase, (132, 124.6f, 0), (144, 124.6f, 0), (132, 113.4f, 0), (144, 113.4f, 0));
        Houses((156, 112, 182, 124), 2, 3);
        Put(Fountain, 152, 139);
        Houses((170, 126, 182, 132), 1);
        Put(Attractions.Pergola, 20, 131);
        Put(Attractions.Pergola, 57, 196, 90);
        Trees((128, 142), (164, 146), (181, 72), (181, 88), (8, 70), (20, 70), (150, 70));
        Float(Boats.Barge, 12, 60.5f, 90);
        Nook(56, 115, 4);
        Nook(183, 133);
    }
}
