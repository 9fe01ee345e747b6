global using Ironfern.AppModule.Commands;
global using Ironfern.DataModels;
global using Ironfern.EventsModule;
global using Ironfern.Game.States;
global using Ironfern.GameServerModule.States;
global using Mossgrove.Common.Helpers;
global using Mossgrove.Common.Observables;
global using Mossgrove.Controllers;
