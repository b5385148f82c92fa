global using Pastorio.LocalServer;
global using Pastorio.LocalServer.Chat;
global using Pastorio.LocalServer.Faults;
global using Pastorio.LocalServer.Handlers;
global using Pastorio.LocalServer.Platform;
global using Pastorio.LocalServer.Players;
global using Pastorio.LocalServer.Rules;
global using Pastorio.LocalServer.Store;
