using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Missions.Race;
using Varno.Content.Story;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_29;
using static Varno.Content.Story.StoryCast;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.ThirdAct;

/// <summary>
/// The Bikers pay Tycho with a motorbike, and before it is the player's it runs five of Tycho's parcels against the
/// clock, zigzagging over the whole city: east to the flower market, right across to the clock square, up north to the
/// temple's tea garden, clean across again to the factory gate, and back west to the Bikers' own pit. On foot it cannot
/// be done; a rider who keeps off the walls has a quarter of a minute to spare, and one who takes a wrong turn or wedges
/// the bike a few times runs out of it.
/// </summary>
static class OutForDelivery
{
    public const int Id = 29;
    const float DropRadius = 6;

    /// <summary>In the street outside the pizzeria, where the bike stands.</summary>
    static readonly Vector3 BikeStand = Places.PizzaDoor.Offset(0, 6);

    // The ring where the job is taken stands beside the stand, on the square's side, so that one who hears Tycho out in
    // it has the bike within reach and its use prompt up: 5 m off, which on screen is a step, he saw none until he
    // walked up to it. Its middle keeps clear of the bike itself, which comes once the job is taken.
    static readonly Vector3 TakingTheJob = Places.PizzaDoor.Offset(-2.5f, 5);

    // The way to the flower market runs from the stand over two narrow bridges and down the lane between the houses and
    // the market hall to the quay, where nobody on foot has room to get out of the bike's way, and where a rider on the
    // line that Tycho gives met passers-by on the first bridge, at its mouth and in the lane, and had the police on him
    // before his first drop. Nobody walks there while the parcels are out.
    static readonly Lot FirstLeg = (-90, 10, 86, 46);

    // The way to the first bridge, to the flower market, runs along the top of the barge landing below the pizzeria's
    // square, whose edge has only short lengths of low wall, and the landing's own edge none over the canal. A rider who
    // kept to the square's south side went over it, or down the landing's stairs, and on into the water. For the run, a
    // striped kerb lines the top of the landing from the quay's parapet round to the stairs, and another crosses their head.
    // North of the landing the quay's parapet runs on for six metres to the bridge's south rail, a pocket that held a rider
    // heading east for the bridge against the parapet, too close to turn into the mouth; a slanted one across it turns him in.
    static readonly (Vector3 From, Vector3 To)[] GuideKerbs =
    [
        (new(-32.6f, 0, 28), new(-28.7f, 0, 28)),
        (new(-32, 0, 8.2f), new(-32, 0, 28.6f)),
        (new(-27.8f, 0, -0.3f), new(-32.2f, 0, -0.3f)),
        (new(-28.9f, 0, 35.1f), new(-32.8f, 0, 29f)),
        // A rider who comes at a bridge or the terrace's steps a little off its line met the square end of a rail or a
        // side wall with his front wheel and stayed there. A kerb slanting out from each such end turns him in: the
        // first bridge's north rail, the west rail of the bridge back from the flower market, which a rider coming
        // round from the drop meets west of its line, the steps' sides, the north end of the footbridge to the clock
        // square, both rails of the West Ring's bridge north of the clock square, and the north rail of the South Ring's
        // bridge by the works, which a rider bound west for the pit comes at along the road's edge. That one starts
        // just inside the rail's line, for one who rides on the line, and slants back long and shallow: when it stood
        // further out into the road, a rider on the line of its tip met the tip square on. The one before the canal's
        // parapet at the east rail of the West Ring's next bridge north, on the way to the tea
        // garden, where a rider up the ring's east edge on the rail's line met the parapet's end; it leans only a
        // little, to ease him off that line rather than turn him. It runs on down the pavement nearly to what stands at
        // its edge south of the bridge, since one who came up between the two met its tip square on where it ended.
        // The first bridge's slants back shallow too: steep, it stood square across the way of one who came up from the
        // barge landing heading north-east, turned for the bridge too late and ran on past its mouth, and he pressed
        // against it for a second or two.
        (new(-33, 0, 41.2f), new(-28, 0, 39.6f)),
        (new(76.4f, 0, 64), new(72.9f, 0, 67.5f)),
        // Round from the flower market's drop, one who swings wide into the strip between the stalls and the canal's
        // parapet comes at the bridge along the parapet. West of it he ran into the corner behind the kerb from its west
        // rail and stayed there, so a long, shallow one rises from within the parapet, where one riding along it cannot
        // catch its end, to that kerb's end; east of it another pair slants in to the east rail.
        (new(72.9f, 0, 67.5f), new(61, 0, 65)),
        (new(87.1f, 0, 67.5f), new(83.6f, 0, 64)),
        (new(99, 0, 65), new(87.1f, 0, 67.5f)),
        // One who turns round at the flower market's drop swings out either side of it and comes back down for the bridge
        // onto the front of the stall nearer the water on that side, and stayed against it. A steep kerb from the cart
        // beyond the stall to its inner corner slants him down past it. East of that kerb it stood over the stall's back
        // in a narrow wedge, open up the market, and one who came down into it for the bridge, or backed and came down
        // again, was held in its point for good; a short kerb from the stall's outer corner up the first one's back
        // fills it, and there the marker leads him down between the two stalls rather than across them.
        (new(92.3f, 0, 81.3f), new(87.8f, 0, 75.2f)),
        (new(92.6f, 0, 74.8f), new(91.4f, 0, 79)),
        (new(72.2f, 0, 75.2f), new(69.8f, 0, 81)),
        // One who swings out behind the stall by the left and comes back east along its back for the bridge cannot turn
        // into the narrow gap between it and the next stall at speed. He ran on past the gap into the corner between the
        // next stall's back and that kerb and stayed there for good. A kerb from above the gap's head slants him down into
        // it, and another behind it fills the corner. Their upper ends stood square to one who came down past the west end
        // of the cart above them, with a slot between the second's back and the cart, and he wedged there; a third slants
        // from the cart's corner down to the first one's head.
        (new(63.5f, 0, 78.2f), new(67.9f, 0, 74.9f)),
        (new(64.5f, 0, 79.3f), new(69.3f, 0, 75.5f)),
        (new(64.2f, 0, 81.3f), new(63.5f, 0, 78.2f)),
        // One who swings wider still by the left comes down between the cart and the terminal beside it and
        // met the top of that kerb between them; a kerb across the gap's north side turns him off east past the terminal.
        (new(70.3f, 0, 82.1f), new(64.5f, 0, 85)),
        (new(44.2f, 0, -14), new(38, 0, -10)),
        (new(55.2f, 0, -10.8f), new(51.8f, 0, -14)),
        // One who came into the steps fast and slanting ran up them and off one of their open sides, down onto the
        // pavement before the terrace's wall; kerbs stacked along each side, rising with the steps, keep him on them.
        (new(52.3f, 0, -14), new(52.3f, 0, -20)),
        (new(52.3f, 0.9f, -16.5f), new(52.3f, 0.9f, -20)),
        (new(52.3f, 1.8f, -18), new(52.3f, 1.8f, -20)),
        // One who ran on down the quay past its foot came along the pavement before the terrace's wall, behind the
        // planters that stand along it, into the corner behind the steps' east side, and stayed there for good; a kerb
        // slanting across the pavement from the wall to the last gap between the planters closes the corner. One who
        // came down the square at speed just east of the steps' mouth went in between the kerb off the steps' east side
        // and the stall south of the square, into what was left of that pavement, walled all round, and nothing he held
        // got him out again; a kerb slanting from the stall's end onto that kerb just below its tip shuts it.
        (new(72, 0, -19.9f), new(62.3f, 0, -12)),
        (new(58.3f, 0, -10.4f), new(54.2f, 0, -11.75f)),
        (new(43.7f, 0, -20), new(43.7f, 0, -14)),
        (new(43.7f, 0.9f, -20), new(43.7f, 0.9f, -16.5f)),
        (new(43.7f, 1.8f, -20), new(43.7f, 1.8f, -18)),
        // Over the lowest steps the bottom one of those on the west side stood only a little above the treads, and one
        // who slid west across them there rolled over it, down into the walled corner behind it, and stayed there for
        // good; one between them stands over that stretch.
        (new(43.7f, 0.45f, -20), new(43.7f, 0.45f, -15)),
        // Over the terrace the marker leads from the steps' head to the foot of the stairs down to the Corso, and one who
        // came up the steps heading a little east of south was slow to come round at speed and met the tree on the
        // terrace's east side with his front wheel; a kerb before it slants him off past it.
        (new(54.5f, 3, -46), new(52.2f, 3, -50.9f)),
        // One who swings wide off the foot of the quay by the market hall comes round onto the east end of the cart south
        // of the square's stalls; a pointed pair of kerbs before it parted him north or south of it. Coming round from
        // the quay he comes at it heading south-west, though, square onto the pair's upper face, and stopped dead on it;
        // in its place a long kerb from the crates at the foot to the cart's corner leads him along it, west between the
        // cart and the stalls. The pair's lower face is kept for one who comes at the cart from the east below it.
        (new(79.25f, 0, -1.1f), new(71.6f, 0, -3.1f)),
        (new(71.5f, 0, -5.3f), new(73.5f, 0, -4)),
        // One who comes down the quay's west side at speed, turning west onto the square too late, met the north face
        // of those crates square on; a short kerb slanting off their north-east corner turns him west along them.
        (new(80.8f, 0, 0.1f), new(79.3f, 0, -1)),
        // One who swung wide off the quay's foot past the stalls south of the square went in between two of them, and
        // steering for the steps from there he pressed on against the next stall's end for good; a kerb across the
        // gap's mouth, in line with their fronts, shuts it.
        (new(73.9f, 0, -10.1f), new(70.1f, 0, -10.1f)),
        // The market square's south-west corner has no wall over the barge landing 4 m below; one who slid off the
        // steps' west side went over it. A kerb lines the edge from the last wall round the corner. The square's west
        // edge north of it has only two short lengths of wall over the landing and the ramp down to it, and one who ran
        // on west across the square went off it into the canal; a kerb lines it too, as far as the ramp's head, where
        // those on foot go down.
        (new(32.1f, 0, 18.5f), new(32.1f, 0, -4.8f)),
        (new(32.1f, 0, -4.8f), new(32.1f, 0, -7.9f)),
        (new(32.1f, 0, -7.9f), new(28.9f, 0, -7.9f)),
        // One who swings round off the quay's foot for the steps, west along the terrace's wall, met the east end of the
        // low wall that stands before it and stayed against it; a kerb slanting up to its corner leads him past it.
        (new(83, 0, -12.8f), new(78.1f, 0, -10)),
        (new(-119.6f, 0, -96), new(-123.1f, 0, -92.5f)),
        // One who came down off the Corso for that footbridge on the line of its west rail met the crates stacked a few
        // metres short of it and stayed; a kerb across their front slants him onto the bridge. It ends at their corner
        // and runs on down their side, since one who came down just east of them met its end where it stood out past it.
        // It reaches up past the corner of the building west of them, since one who came down between the two went
        // behind the kerb into the pocket before the building and stayed there. The crates' near corner stands a little
        // out past its face, and one who came down at it, straight or slanting in off the Corso, ran his front wheel onto
        // it and stayed there, for good at times; a second face a little further out leads from the corner up into the
        // first, so that nothing stands out of it.
        (new(-118.4f, 0, -88.2f), new(-124.2f, 0, -76.8f)),
        (new(-117.8f, 0, -88.3f), new(-121.3f, 0, -82.5f)),
        (new(-118.4f, 0, -91.2f), new(-118.4f, 0, -88.2f)),
        // One who came round late off the Corso for that footbridge and down the far side of the way to it met the end
        // of the wall along that side square on and stayed; a kerb slanting out from it turns him in.
        (new(-108.7f, 0, -77.3f), new(-112.3f, 0, -80.2f)),
        (new(-110.9f, 0, -92.5f), new(-114.4f, 0, -96)),
        (new(-154.4f, 0, -110), new(-150.9f, 0, -113.5f)),
        // The west one rises from behind the end of the kerb along the ring's west pavement, long and shallow: when it
        // slanted off the rail steeply, a rider up the road's west edge on the line of the rail met it at speed and
        // stopped dead, or, right on that line, stayed against the rail's end for good.
        (new(-168.6f, 0, -124), new(-165.6f, 0, -110)),
        (new(-154.6f, 0, 49.2f), new(-151.8f, 0, 35.2f)),
        // Up the West Ring's east edge for that bridge, a rider met the south face of the stall that stands on the
        // pavement a few metres past the corner of the block before it, and pressed on against it; a kerb from the
        // block's corner slants him out past its end.
        (new(-152.6f, 0, 27.4f), new(-150.2f, 0, 23)),
        (new(110.2f, 0, -144.7f), new(121, 0, -141.5f)),
        // A rider who comes out of the factory gate wide runs along the far side of the road and meets the bridge's
        // south rail end instead, or slips past it into the strip between the works and the canal; a long kerb slants
        // across that pavement from the works' corner to just inside the rail's line. When it rose steeply from nearer
        // the rail and ended on its line, one who held the keys west along the far edge crawled up it and caught the
        // rail's end at its top with his front wheel.
        (new(126, 0, -161.2f), new(110.5f, 0, -155.2f)),
        // One who comes out of it onto the north pavement instead ran along the works' tank into the barrels stacked at
        // its corner; a long kerb across the pavement before them leads him down into the road. It reaches up to the
        // pavement's far side, since one who came along there passed its end and met the tank's own corner.
        (new(132.5f, 0, -143.4f), new(150, 0, -132)),
        // Where the North Ring crosses the canal by the tea garden, and where the East Ring turns south over the canal
        // by the factory, a rider on the pavement beside the road ran into the canal's parapet beside the bridge and
        // stayed there; a kerb slants across the pavement from the rail's end. The East Ring's reaches right across to
        // the wall at the pavement's back: it ended a few metres short of it, and one who swung wide round the corner
        // onto the far side of the pavement came down behind it and stayed for good between it, the wall and the parapet.
        (new(-25, 0, 110.6f), new(-20, 0, 105.6f)),
        (new(185.3f, 0, 74), new(175.6f, 0, 64)),
        // One who came off the second bridge for the lane between the houses and the market hall a little wide met the
        // hall's west wall short of its corner; a kerb from the quay slants him up past the corner into the lane. One
        // who came off it a little north of east, turning late for the lane's mouth, met the houses' end wall nearly
        // square on and was held against it. A kerb slants across the quay before its foot from well up it and leads him
        // round their corner into the mouth. A short, steep one there turned him down the quay past the mouth, and off
        // the foot of one still a little steep he ran on down it into the back of the kerb before the hall's corner
        // square on, and stopped dead short of the lane.
        (new(41, 0, 24.5f), new(52.6f, 0, 28.6f)),
        (new(36.2f, 0, 39.5f), new(44, 0, 34.3f)),
        // Back off the footbridge from the flower market, a rider who came down the quay on the west side of the bridge's
        // line met a cart that stands where the lane comes out onto the quay, and stayed against it; a kerb slants him
        // down the quay past it.
        (new(79.7f, 0, 34.6f), new(77.6f, 0, 40)),
        // The same cart stands a metre into the lane's end from its north side, and one who rode east along the lane
        // near that side met its corner with his front wheel and stopped dead; a short kerb before it slants him out
        // past its corner onto the quay.
        (new(75, 0, 34), new(76.5f, 0, 32.6f)),
        // Up the quay to the footbridge along its east parapet, a rider met the foot of the blue bridge's rail beyond the
        // footbridge's east rail square on; a shallow kerb from the parapet slants him in past the rail's end.
        (new(83.6f, 0, 50.1f), new(85.3f, 0, 44)),
        // A rider bound for the pit who swings wide round the South Ring's corner onto the West Ring crosses its west
        // pavement into the foot of the tanners' terrace and stops there; a long kerb along the pavement's edge turns
        // him up the road. One who comes round that corner from the clock square, bound for the tea garden, swings wider
        // still, past the kerb's south end into the strip behind it; the kerb goes on slanting out across the corner.
        (new(-168.5f, 0, -138), new(-167.2f, 0, -121)),
        (new(-171.5f, 0, -147), new(-168.5f, 0, -138)),
        // A rider who comes up out of the tea garden across the North Ring and beyond its north pavement met the west
        // wall of the houses there, and one on the pavement crept along the kerb before the canal's parapet beside the
        // bridge; a long, shallow kerb leads each down past the houses' corner, and another from their front onto the
        // bridge. That one runs right down to the inner corner of the bridge's north rail: it ended 2 m short of the
        // parapet, on the rail's line, and one who slid along it ran off its end onto the rail's end and stopped. One
        // down the East Ring's east edge met the end of its southern bridge's east rail, and one along either edge of
        // the South Ring bound west the ends of the rails of its bridge nearest the West Ring. A shallow kerb before
        // each rail's end eases him in.
        (new(-60, 0, 113.5f), new(-36.5f, 0, 109.6f)),
        (new(-34, 0, 110), new(-20, 0, 105.6f)),
        (new(180, 0, -80), new(175.4f, 0, -95.8f)),
        (new(-74, 0, -144.45f), new(-62, 0, -141.3f)),
        (new(-62, 0, -158.7f), new(-73.8f, 0, -155.3f)),
        // One who rides west along the Corso's south pavement for the clock square met the canal's parapet beside its
        // bridge square on, and one who went on round it came into the dead end between the houses and the canal; a
        // long kerb slants from the bridge's south rail across the pavement to the houses' front.
        (new(-85.9f, 0, -76.3f), new(-66, 0, -82.6f)),
        // One who comes into the pit gate's square off the ring too far north meets the coffee machine before the gate
        // square on; a short kerb slanting across its front turns him down past it to the gate.
        (new(-167.2f, 0, -62), new(-168.6f, 0, -65.4f)),
        // A rider who ran on past the tea garden's drop and came back to it from the east, along the garden's south side,
        // met the east face of the rock a few metres short of the ring square on and stayed against it for good; a kerb
        // slanting across before it leads him up past its north end into the ring. It starts well down the garden, level
        // with the lantern by the pool: when it began short of the pool's corner, one who came back lower, or turned
        // down and round for the ring, went in under its end into the pocket between the pool, the rock and the bench
        // beside it, and stayed there.
        (new(-68.4f, 0, 74.3f), new(-76.3f, 0, 82.6f)),
        // One who ran on east past the drop went off the garden's raised edge onto the low-walled deck by the teleporter
        // pad, and coming back west met that edge as a step the bike cannot climb, and slid along it onto the pad's post;
        // nothing he held got him out. A kerb along the garden's side of the edge holds him in the garden.
        (new(-65.2f, 0, 78.5f), new(-65.2f, 0, 90)),
        // One who swings round off the tea garden's drop wide onto the North Ring's far pavement, heading east for the
        // factory, met the post that stands at its edge before the houses, or past it the end of the bench before the
        // houses' corner; a shallow kerb before each eases him off.
        (new(-88, 0, 108.5f), new(-79, 0, 107.2f)),
        (new(-76, 0, 108.6f), new(-65.4f, 0, 110.6f)),
        // One who comes round the West Ring's top corner onto the North Ring's north pavement, bound for the tea garden,
        // met the west face of the round planter that stands on it square on, the marker straight on past it, and stayed
        // against it for good; a kerb slanting across that face turns him down past it into the road. It rises to level
        // with the planter's far side: ending lower, its tip stood in the line that riders take along the pavement, and
        // one who met it at speed stopped dead.
        (new(-135.2f, 0, 111.24f), new(-131.5f, 0, 108.7f)),
        // Off the factory gate's drop the pit lies back the way the rider came, and one who came in fast and slanting
        // south swung on round by the south as he turned: into the container yard below the gate, between a stack's end,
        // a lorry's tail and the foot of the pipe bridge, where he wedged; or through the gate into the works' forecourt
        // and back into the barrier beside it, where he stayed. A kerb along the yard's edge, rising west toward the road,
        // and one slanting off the barrier's end toward the gate lead him back out onto the road. Past the yard's mouth the
        // edge kerb bends and rises only a little: when it rose on steeply to the road, one who held the keys west as he
        // came round met its upper end at speed and stopped dead.
        (new(184, 0, -166), new(176, 0, -163.2f)),
        (new(176, 0, -163.2f), new(167, 0, -160.8f)),
        (new(190.6f, 0, -158.5f), new(184.4f, 0, -155.9f)),
        // Round the South Ring's corner onto the West Ring, bound for the tea garden, a rider at speed swung wide onto the
        // kerb slanting out across the corner from the ring's west pavement, met it nearly square on and crept along it;
        // a long one across the corner's outer edge meets him at a slant and leads him round onto the kerb up the ring.
        (new(-163, 0, -156), new(-169, 0, -139.7f)),
    ];

    // From the pizzeria's square the marker leads first to the first bridge's mouth, on its line: the straight line to the
    // flower market crosses the square's east end by a café table short of the mouth, and held a rider against it.
    // Off the second bridge the flower market lies north-east across the houses on the quay and the canal behind them,
    // and a rider who held the keys toward it met the houses' front, or the market hall's corner, or went up the strip
    // behind the houses, which ends against the canal. The marker leads the way Tycho gives: straight over both bridges,
    // east along the lane between the houses and the hall, and up the quay onto the footbridge over the canal, on its
    // line, since one who came out of the lane wide met the end of its east rail. One who went on up the strip behind
    // the houses, along the canal, is led on along it to the footbridge's foot, which it comes out beside, rather than
    // at the flower market over the parapet. At the lane's end the cart beside its mouth stood on the straight line from
    // the lane's turn to the footbridge's foot, so the marker turns him up the quay only once he is out on it, east of
    // the cart. Along the lane's last stretch the marker stands low by the hall's corner: with the keys held east along
    // its north half, one met the kerb before the cart's corner with his front wheel and stopped dead, and led a little
    // south there he passes below its tip.
    // The lane's turn leads from two metres short of the second bridge's end, where the turn onto it is passed: between
    // the two the marker stood for a moment over the flower market, north-east across the houses, and one who steered
    // for it then ran on past the lane's mouth at speed and wedged against the corner of the house west of it. So the
    // way over the bridges leads from where the turn onto the first one is passed, three metres short of its mouth.
    // The bike stands facing down the street, and coming round for the bridge it swings a few metres south first. One who
    // held the first keys on a moment long ran east past the coffee machine into the narrow way between the trees along
    // the landing and its kerb, where steering at the mouth pressed him against the kerb at a crawl, so while he is in it
    // the marker stands straight up it.
    static readonly Turn[] ToTheFlowerMarket =
    [
        new((-37, 8, -32, 28), new(-33.5f, 0, 34), 0),
        new((-90, 10, -28.5f, 45), new(-29, 0, 37), 3),
        new((-32.2f, 14, 29, 50), new(29, 0, 37), 2),
        new((26.9f, 20, 44, 52), new(44, 0, 31), 3),
        new((70, 28, 76, 34), new(79, 0, 29.5f), 1.5f),
        new((36, 20, 80, 34), new(82, 0, 30.5f), 2),
        new((44, 44, 70, 50), new(80, 0, 47), 1.5f),
        new((70, 20, 92, 36), new(83.5f, 0, 36), 3),
        new((70, 20, 92, 48), new(80, 0, 47), 1.5f),
        new((70, 20, 92, 57), new(80, 0, 57), 2),
    ];

    // From the flower market the clock square lies straight over the Grand Basin's water, so the marker leads the way
    // Tycho gives: back over the canal by the bridge, down the quay past the market hall, across the market square to
    // the terrace's steps, over the terrace and down to the Corso, west along it to the footbridge that crosses to the
    // clock square. Each turn leads from its own stretch of ground, which ends level with the turn, so a rider who runs
    // wide of one and on past it is led on by the next rather than back to it. Below the hall's corner the quay's turn
    // into the market square leads only from the quay east of it: one who turned in short of it was already on his way
    // west, and saw the marker jump back east. One who comes round from the drop wide of the bridge comes out on the
    // strip along the parapet either side of it, from where the turn at its far end lies across the parapet, so there
    // the marker stands on the bridge's mouth for as long as he is on the strip, even after he has run past it once: on
    // its far side, since one who came along the strip at speed steering at the mouth's middle turned for it too late,
    // ran on past it into the kerb before the other rail and came back onto the bridge slanting into its rail.
    // One who has come round into the lane, onto the quay west of the hall or onto the strip behind the houses saw the
    // marker over the hall or the water. In the lane or on the strip he is led back east onto the quay, by a turn at
    // their ends that is never passed, since he came by it on his way in; west of the hall, round the end of the kerb
    // before its corner and a lamp, and south past the hall's west end into the market square, the way south leading
    // from where the turn round the kerb is passed, since short of it the marker stood for a moment over the clock
    // square, across the hall's end. One who swings on south
    // off the quay's foot is led round south of what stands there; one south of the square's stalls is led on west
    // between them and the cart below them, or south of the cart, rather than back to the quay's turn north of them;
    // and one who comes past the steps' turn on the east is led into the steps' mouth clear of the tip of the kerb east
    // of it, and one who runs on down the pavement before the terrace's wall east of the steps up between its
    // planters. The steps' turn on the square stands a little north-east of their line: one who came up out of the
    // planters heading north swung round wide of it onto the box north-west of the steps' foot. One who came off the
    // footbridge west of its line and down between the houses and the cart into the lane's mouth rode from there at
    // the hall's corner; he is led out east onto the quay first. One who came down the quay's west side onto the top of
    // the kerb from the cart and crept off it down between the cart and the houses was led from there down the quay,
    // straight across the cart, and pressed against its front for good; between the two the marker stands down in the
    // lane's end, south-west past the cart's corner, by turns that are never passed, and once he is in the lane it leads
    // him out east onto the quay as before. So it does in the pocket between the cart and the houses' end, where one
    // who crept on past the cart saw the marker at the quay's foot straight across the hall's corner and steered into
    // the hall's north wall. The coffee machine at the west end of the square's row
    // of stalls stands on the line to the steps from the ground north-east of it, and one who came west along the row's
    // north side, or down off the quay past the quay's turn, rode into its face and stayed there for good; from there
    // the marker leads him round its east end. One who came down the quay at speed and turned west late ran into the
    // east end of that row, with the marker straight across its corner, and pressed on against it for good; east of the
    // stall the marker stands low in the way between it and the crates, so that he comes in clear of the corner. The
    // marker leads up through the gap between the stalls south of the square only from behind them: one who came back
    // east across the steps' mouth into the angle between the two kerbs there was led from it straight across the
    // angle, and stayed in it. One who ran on west along the Corso past the way down to the footbridge
    // and turned down for it came up against the front of the houses beyond it, the marker over the clock square
    // straight across them, and stayed there for good; west of the way down the marker stands back up the Corso by it,
    // by a turn that is never passed, so that he comes out and round into it.
    // One who rides up the footbridge on its line, as the marker leads, has the bridge straight behind him at the drop:
    // pulling straight back, the bike backs away with no side to turn to, and he swung round late into the strip by the
    // parapet or onto the newspaper terminal and stayed. While he is on the bridge's line the marker stands a little to
    // its left behind him, so that he comes round by the left at once; one who came up off the line turns round as he
    // is, toward the bridge. One who turns round by the west holding the keys that way a moment long swings out behind
    // the stalls nearer the water, and coming back east along their backs for the bridge beyond them he ran into the
    // corner between the stall and the kerb from its inner corner and stayed there for good; behind them the marker
    // leads him to the head of the gap between the two stalls and down it. So it does from the houses west of them:
    // one who held the keys west longer swung on past the stalls' north row and came back down beside the houses,
    // and led at the bridge from there he rode into the west end of the stall nearer the water and stayed. One who
    // swung out by the left over the kerb across the gap beside the newspaper terminal came back onto its top, and
    // steering for the bridge from there slid off it onto the terminal's front and crept along it; while he is behind
    // the terminal the marker stands east along its front, so that he rides on past its end.
    // The footbridge to the clock square comes down square onto the pergola's north-west post, which stands in the
    // middle of its west half, and the drop lies south-west past it: one who rode down that half on the post's line
    // was turned for the drop just short of it, and the bike, slow to come round at speed, ran its front wheel into
    // the post. On that line the marker leads him off it a few metres up the bridge, west of the post if he is west
    // of its middle and east of it into the pergola if not, so that he comes down clear of it. East of it the marker
    // stands in the pergola only while he is short of the post: one already level with it, his front wheel past it, was
    // pointed back east, and at speed swung wide out into the square before he came round for the drop. One who came down
    // the bridge's east half drifting west ran on south past the pergola and came back west for the drop onto the east
    // face of the coffee machine short of its ring, and stayed there for good; there the marker stands off the machine's
    // north end, by a turn that is never passed, so that he rides round it.
    static readonly Turn[] ToTheClockSquare =
    [
        new((68, 82.3f, 73, 85.5f), new(90, 0, 83), 1),
        new((77, 69, 83, 110), new(76, 0, 70), 3),
        new((64.1f, 73.1f, 67.9f, 76.5f), new(66, 0, 69.5f), 2),
        new((52, 74.9f, 70, 81), new(66, 0, 76.5f), 1.5f),
        new((92.2f, 72, 97, 81), new(94, 0, 70), 2),
        new((40, 69, 130, 110), new(80, 0, 69), 3),
        new((83, 64, 130, 69), new(79, 0, 64), 0),
        new((40, 64, 77, 69), new(81, 0, 64), 0),
        new((40, 47, 130, 70), new(81, 0, 47), 4),
        new((70, 28, 80, 33.5f), new(82, 0, 31), 2),
        new((70, 33.5f, 78, 37.5f), new(73.5f, 0, 31.5f), 0),
        new((74.5f, 37.5f, 76.9f, 40.5f), new(72.5f, 0, 33), 0),
        new((72, 12.5f, 90, 52), new(83, 0, 6), 4),
        new((80, 6, 90, 12.5f), new(83, 0, 6), 4),
        new((65, 4, 90, 12), new(65, 0, 7.5f), 4),
        new((78, -20, 90, 0), new(80, 0, -6.8f), 2.5f),
        new((78.1f, 0.5f, 90, 4), new(76.5f, 0, 0.3f), 2),
        new((65, -4, 90, 4), new(64, 0, -1.5f), 3),
        new((66, -9, 78, -4), new(66, 0, -8.6f), 2),
        new((51.5f, 2.2f, 58, 12), new(54.5f, 0, 0), 2.5f),
        new((34, -9, 90, 12), new(49, 0, -8), 3),
        new((58.3f, -20, 86, -10.1f), new(63.5f, 0, -8.2f), 0),
        new((51, -12.5f, 90, -9), new(50, 0, -10.5f), 2.5f),
        new((34, -20, 90, 12), new(48, 3, -23), 3),
        new((52, 28, 70, 34), new(71, 0, 31), 0),
        new((44, 44, 72, 47), new(74, 0, 46), 0),
        new((29, 24.5f, 52, 47), new(39.2f, 0, 25), 2.5f),
        new((29, 12, 52, 27.6f), new(45, 0, 9), 3),
        new((38, -56, 90, -18), new(45, 0, -64), 4),
        new((-82, -82, 90, -56), new(-82, 0, -70), 4),
        new((-104, -82, -76, -56), new(-104, 0, -71), 4),
        new((-160, -82, -125, -56), new(-124, 0, -66), 0),
        new((-125, -93, -100, -56), new(-117, 0, -93), 3),
        new((-118.9f, -112, -118, -106), new(-126, 0, -108), 1),
        new((-118, -112.6f, -117.1f, -104), new(-110, 0, -114), 1),
        new((-125, -112, -100, -56), new(-117, 0, -113), 3),
        new((-121.2f, -135.6f, -114, -132.4f), new(-124.5f, 0, -131), 0),
    ];

    // The tea garden lies straight north of the clock square, over the canal and the houses behind the Corso, and the
    // straight line to it led a rider off the drop across the square's planters and its tree avenue into the quay's
    // parapet. The marker leads him the way Tycho gives: out past the foot of the avenue onto the ring road, up the
    // West Ring, across its top corner onto the North Ring, and down off the road into the garden below the temple's
    // gate, which lies a few metres off it. A rider coming into that corner along the road's edge at speed ran wide
    // into the far side of the North Ring, so the marker cuts the corner.
    // The last turn leads from the road only, not from the garden: one who cut into the garden short of it and ran on
    // past the drop saw the marker jump back onto the road behind him. It stands a couple of metres short of the gate:
    // one at speed along the road who turned off level with it ran on wide past the drop, came back down onto the
    // kerb before the rock square on and crept along it for seconds. One who swung wide off the corner up onto the
    // forecourt before the temple's steps and came back down for the garden ran onto the back of the bench on the
    // North Ring's north pavement and crept along it; while he is behind the bench the marker stands east along the
    // pavement, so that he rides on past its end. One who cut the corner off the road short of the garden and rode
    // straight at the ring ran along the lawn's north edge into the west end of the terminal beside the garden, or came
    // down past the lawn onto the west face of the rock beside the ring, and stayed there for good: while he is west
    // of the terminal the marker stands just south of its end, and while he is west of the rock and level with it,
    // just beyond its north end.
    static readonly Turn[] ToTheTeaGarden =
    [
        new((-125, 86.5f, -98.2f, 92), new(-98.6f, 0, 87), 2),
        new((-112, 74, -92.3f, 83.3f), new(-93.3f, 0, 85), 1.5f),
        new((-155, -150, -100, -100), new(-155, 0, -144), 3),
        new((-172, -160, -100, -100), new(-159, 0, -100), 4),
        new((-172, -160, -100, 86), new(-160, 0, 86), 5),
        new((-172, 80, -140, 112), new(-140, 0, 100), 5),
        new((-127, 112.5f, -109, 119), new(-104, 0, 114), 2),
        new((-172, 92, -86, 112), new(-88, 0, 99), 4),
    ];

    // The factory gate lies right across town from the tea garden, and the straight line to it ran along the canal
    // quay or into the tea house's west door. The marker leads the way Tycho gives: up out of the garden onto the
    // North Ring, east along it over the hump beyond the canal bridge, round its far corner onto the East Ring, south
    // over the East Ring's hump and through its southern bridge, and off the road to the gate. The line from the
    // corner straight to the bridge grazed the hump's edge, and the one from there to the gate met the bridge's rail.
    // The way out of the garden leads straight back north the way the rider came in, between the stone lanterns:
    // one led north-east across the garden to the road turned round from the drop into the lantern, the rock or the
    // tree on the garden's east side. One who ran on past the drop into the pocket between the east rock, the end of
    // the bench beside it and the kerb before the rock turned for the road straight onto the rock's face and stayed
    // there for good; while he is in it the marker stands west past the bench's end, so that he comes out along the
    // bench's back, by a turn that is never passed.
    static readonly Turn[] ToTheFactoryGate =
    [
        new((-79.3f, 72, -72, 79.7f), new(-80.5f, 0, 79), 0),
        new((-104, 66, -56, 94), new(-82, 0, 97), 3),
        new((-104, 88, 0, 112), new(0, 0, 100), 5),
        new((-104, 88, 158, 112), new(160, 0, 93), 5),
        new((150, 64, 184, 112), new(170, 0, 64), 5),
        new((150, -20, 184, 64), new(170, 0, -20), 5),
        new((150, -112, 184, 112), new(170, 0, -112), 5),
    ];

    // Back west to the Bikers' pit the straight line cuts across the works and the canal. The marker leads along the
    // South Ring instead, first onto it from the gate, since one who came in fast ran on south past the road's edge and
    // along the pavement under the works' tanks; then over its hump and through its bridge at the far end, round the
    // corner onto the West Ring, and up it through its bridge as far as the Corso, since the houses on the ring's west
    // side stand between it and the gate until there; then into the gate's square south of the coffee machine that
    // stands before the gate, since one who came in straight off the ring met it. The turns onto the South Ring and
    // round its corner lead only from the ground short of them: one who passed wide of either and went on was shown it
    // behind him. The corner's ground reaches back past the end of the hump's, to where one comes within reach of its
    // turn: short of it the marker stood for a moment over the pit itself, and one who steered for it then swung off
    // the road onto the north pavement into the people walking there. So the far bridge's ground and the gate's
    // square's reach back to where the turn before each is passed: short of them the marker stood for a moment over the
    // pit, across the works or across the coffee machine before the gate.
    static readonly Turn[] ToThePit =
    [
        new((160, -176, 200, -136), new(160, 0, -150), 5),
        new((60, -176, 200, -136), new(70, 0, -150), 5),
        new((-90, -170, 75.2f, -136), new(-90, 0, -150), 5),
        new((-150, -170, -84, -130), new(-158, 0, -138), 5),
        new((-176, -170, -150, -138), new(-158, 0, -138), 5),
        new((-176, -150, -140, -76), new(-161, 0, -76), 5),
        // One who turned off the ring short of its corner, into the clock square, saw the marker over the canal's corner:
        // he is led back out the way he goes for the tea garden.
        new((-150, -130, -100, -100), new(-155, 0, -144), 5),
        new((-172, -81.2f, -150, -58), new(-170, 0, -70), 3),
    ];

    readonly record struct Turn(Lot From, Vector3 By, float Reach);

    // Each customer waits on the doorstep, a few steps off the ring that marks the drop.
    static readonly (Place Drop, float Aside, Turn[] Way)[] Stops =
    [
        (Places.FlowerMarket, -4, ToTheFlowerMarket),
        (Places.ClockSquare, 5, ToTheClockSquare),
        (Places.TeaGarden, 4, ToTheTeaGarden),
        (Places.FactoryGate, 4, ToTheFactoryGate),
        (Places.ArenaGate, -4, ToThePit),
    ];

    [Asset(MissionTable.City + nameof(OutForDelivery))]
    static Template Build()
    {
        var script = new M_29_MissionActions();
        var mission = new MissionBuilder(Id, Places.BasinGarden, script)
            .Pays(yen: 2200, reputation: 90)
            // Nobody on the way is an enemy to be left lying, so only the Ninja grade is offered.
            .Graded(ronin: false)
            .WithoutGuardPosts()
            .ClearingTheCrowdOff(FirstLeg)
            .KeepingTheBusOff()
            .Add(GuideKerbs.Select(kerb => RaceTrack.Kerb(kerb.From, kerb.To)))
            .WalkIn(TakingTheJob, Tycho)
            .Briefing(new Talk(290).Say(Tycho, Amused, 6).Say(Tycho, Normal, 6).End())
            .Debriefing(
                new Talk(296).Say(Tycho, Happy, 5).Say(StoryCast.Player, Suspicious, 2.5f).Say(Tycho, Amused, 4).End()
            );
        script.bikeSpawnLocation = mission.Spot("BikeSpawnLocation", new(BikeStand, 180));

        mission.Custom().MarkedAt(BikeStand);
        for (var stop = 0; stop < Stops.Length; stop++)
        {
            var (drop, aside, way) = Stops[stop];
            mission.Add(Customer(stop, drop.Beside(aside, 0, drop.Heading + 180)));
            var delivery = mission
                .GoTo(drop.Position, DropRadius)
                .Radio(new Talk(291 + stop).Say(Tycho, Mood(stop), Seconds(stop)).End());
            foreach (var turn in way)
                delivery.By(turn.By, Ground(turn.From), turn.Reach);
        }
        return mission.ToTemplate();
    }

    // The terrace stands 3 m above the square and the Corso.
    static Bounds Ground(Lot lot) => new(new(lot.West, -2, lot.South), new(lot.East, 6, lot.North));

    static SpeakerMood Mood(int stop) => stop is 0 or 3 ? Determined : Amused;

    // The calls that name the way to the next stop, or pass on what the last customer said before it, are the long ones.
    static float Seconds(int stop) => stop is 4 ? 5 : 7;

    static Template Customer(int stop, Place at) =>
        People
            .Extra(Looks.Civilians[(stop * 7 + 3) % Looks.Civilians.Count], Pastimes.Phone)
            .Named($"Customer{stop + 1}")
            .At(at.Position)
            .Turned(at.Heading);
}
