using System.Globalization;
using System.Net;
using Varno.Engine.Networking;
using Varno.Relay;

// The matchmaker and relay of online matches: dotnet run -c Release --project src/Varno.Relay [port] [address]
var port = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : NetRelay.DefaultPort;
var address = args.Length > 1 ? IPAddress.Parse(args[1]) : IPAddress.Any;
using var relay = new RelayServer(address, port);
using var stop = new CancellationTokenSource();
Console.CancelKeyPress += (_, press) =>
{
    press.Cancel = true;
    stop.Cancel();
};
Console.WriteLine($"Relay listening on {address}:{relay.Port}.");
relay.Run(stop.Token);
